using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// Shows the chosen girl in a scene: of the per-girl dress objects only the chosen girl's is
/// visible, and in the scenes that show the girl's own hair ("level9", "level10", "photoShoot")
/// only her hair object too. The choice is the stored "girlSelected" (girl 0 until one is picked,
/// and when the stored index is out of range: see <see cref="ChosenGirl"/>).
/// </summary>
public sealed class girlManager : Component
{
    private static girlManager? instance;
    public static girlManager? Instance => instance;

    /// <summary>One dress object per girl, by girl index.</summary>
    public SceneObject[] dresses = [];
    /// <summary>One hair object per girl, by girl index; switched only in the hair scenes.</summary>
    public SceneObject[] hair = [];

    protected override void Start()
    {
        instance = this;
        ShowOnly(dresses, nameof(dresses));
        var scene = World.Scenes.ActiveName;
        if (scene == "level9" || scene == "level10" || scene == "photoShoot") ShowOnly(hair, nameof(hair));
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    private void ShowOnly(SceneObject[] objects, string what)
    {
        int girl = ChosenGirl.Index(World, objects.Length);
        if (girl >= objects.Length || objects[girl] == null)
        {
            // The scene lacks an entry for the girl; leave it as it was made.
            World.Log.Error($"girlManager on '{Object.Path}': girl {girl} has no entry in {what} ({objects.Length} entries)");
            return;
        }
        foreach (var obj in objects) obj?.SetActive(false);
        objects[girl].SetActive(true);
    }
}
