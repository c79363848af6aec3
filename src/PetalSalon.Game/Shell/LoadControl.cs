using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>The start-up scene's loader: waits, then loads the main menu directly.</summary>
public sealed class LoadControl : Component
{
    /// <summary>Seconds between scene start and loading the main menu.</summary>
    public float delay = 2f;
    /// <summary>Present in the scene, not used.</summary>
    public LoadSceneControl? loadCtrl;

    protected override void Start()
    {
        World.Scenes.Prepare(SceneNames.MainMenu); // the splash's wait is time to get its art ready
        Invoke(nameof(loadHome), delay);
    }

    private void loadHome() => World.Scenes.Load(SceneNames.MainMenu);
}
