using PetalSalon.Engine;

namespace PetalSalon.Desktop.Scenes;

/// <summary>The one place the game's own components (PetalSalon.Game) are made nameable in scene
/// files, before any scene is registered or loaded. Registering twice does nothing.</summary>
internal static class GameAssembly
{
    public static void Register() => ComponentTypes.Register(typeof(PetalSalon.Game.Shell.MainController).Assembly);
}
