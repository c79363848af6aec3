using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// Shows the chosen girl in a level scene: only her dress object is active (and, in the scenes
/// that swap whole hair styles, only her hair object).
/// </summary>
public sealed class girlManager : Component
{
    private static girlManager? instance;
    public static girlManager? Instance => instance;

    /// <summary>One dress object per girl, by girl index.</summary>
    public SceneObject[] dresses = [];
    /// <summary>One hair object per girl; used only in the scenes named below.</summary>
    public SceneObject[] hair = [];

    protected override void Start()
    {
        instance = this;
        int girl = World.Store.GetInt("girlSelected", 0);
        foreach (var dress in dresses) dress.SetActive(false);
        dresses[girl].SetActive(true);
        if (World.Scenes.ActiveName is "level9" or "level10" or "photoShoot")
        {
            foreach (var h in hair) h.SetActive(false);
            hair[girl].SetActive(true);
        }
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }
}
