namespace PetalSalon.Game.Levels;

/// <summary>What the shared tool code needs of the level it is in: its contact rules and its
/// per-tool actions.</summary>
public interface ILevel
{
    ContactTable Contacts { get; }
    ToolTable Tools { get; }
}

/// <summary>
/// The level of the running scene. A level manager enters itself when its scene starts and
/// leaves when it is removed; in scenes without a level the tools find no rules and do nothing
/// beyond their own dragging.
/// </summary>
public static class SceneLevel
{
    public static ILevel? Current { get; private set; }

    public static ContactTable Contacts => Current?.Contacts ?? ContactTable.Empty;

    public static ToolTable Tools => Current?.Tools ?? ToolTable.Empty;

    public static void Enter(ILevel level) => Current = level;

    public static void Leave(ILevel level)
    {
        if (Current == level) Current = null;
    }
}
