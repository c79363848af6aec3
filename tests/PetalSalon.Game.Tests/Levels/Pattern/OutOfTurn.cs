using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>A tool of a level for the out-of-turn check: its path, the page it stands on (-1: not
/// on a page, like a hand waiting off screen) and whether it is tapped rather than dragged.</summary>
public sealed record LevelTool(string Path, int Page, bool Tapped = false)
{
    public override string ToString() => Path;
}

/// <summary>
/// Tries the tools of a level that are not in turn, as a child would: bring the tool's page into
/// view with the arrows, press the tool, sweep its tip over the hair, let go, go back to the page
/// that was in view. What the child sees (a <see cref="GirlView"/>) must not change; the changes
/// found are returned, one line per tool, so a test asserts the list is empty.
/// </summary>
public sealed class OutOfTurn
{
    private readonly LevelHost _level;
    private readonly IReadOnlyList<LevelTool> _tools;
    private readonly Func<GirlView> _look;
    private readonly Func<Vector2[]> _hair;
    private readonly Func<int> _page;
    private readonly string _rightArrow;
    private readonly string _leftArrow;

    /// <param name="look">What the child sees now.</param>
    /// <param name="hair">The points a tool's tip is swept over.</param>
    /// <param name="page">The page in view.</param>
    public OutOfTurn(LevelHost level, IReadOnlyList<LevelTool> tools, Func<GirlView> look, Func<Vector2[]> hair, Func<int> page,
        string rightArrow = "/Canvas/RightButton", string leftArrow = "/Canvas/LeftButtn")
    {
        _level = level;
        _tools = tools;
        _look = look;
        _hair = hair;
        _page = page;
        _rightArrow = rightArrow;
        _leftArrow = leftArrow;
    }

    /// <summary>Tries every tool but <paramref name="inTurn"/>; returns "step: tool: change" lines.</summary>
    public List<string> TryAllBut(string step, params string[] inTurn)
    {
        var found = new List<string>();
        foreach (var tool in _tools)
        {
            if (inTurn.Contains(tool.Path)) continue;
            int home = _page();
            if (tool.Page >= 0) TurnTo(tool.Page);
            var before = _look();
            Use(tool);
            var after = _look();
            found.AddRange(before.ChangesTo(after).Select(change => $"{step}: {tool}: {change}"));
            TurnTo(home);
        }
        return found;
    }

    private void Use(LevelTool tool)
    {
        var obj = _level.Find(tool.Path);
        if (tool.Tapped)
        {
            _level.Tap(tool.Path);
            _level.Run(1f);
            return;
        }
        var finger = LevelHost.Flat(obj.Transform.Position);
        _level.Host.TouchDown(finger);
        _level.Hold(finger, 0.6f);
        if (obj.ChildCount > 0)
            foreach (var point in _hair()) finger = _level.TipTo(obj, finger, point, frames: 3);
        _level.Host.TouchUp(finger);
        _level.Run(1.5f);
    }

    private void TurnTo(int page)
    {
        for (int guard = 0; _page() != page && guard < 20; guard++)
        {
            _level.Host.TapUi(_page() < page ? _rightArrow : _leftArrow);
            _level.Run(0.2f);
        }
        _level.Run(1.2f);
    }
}
