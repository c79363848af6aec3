using System.Reflection;
using PetalSalon.Engine;

namespace PetalSalon.Game;

/// <summary>
/// Makes the game's component types nameable in scene files. The desktop host and the tests call
/// <see cref="Register"/> once before any scene loads; registering again does nothing.
/// </summary>
public static class GameComponents
{
    public static Assembly Assembly => typeof(GameComponents).Assembly;

    public static void Register() => ComponentTypes.Register(Assembly);
}
