using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels.Nails;

/// <summary>
/// No tool of the nail painting works out of turn: at each moment of a nail's painting, the brush
/// swept over the nail, every circle tapped where it stands and the done button pressed where it
/// sits change nothing the child sees, unless that is the tool whose turn it is.
/// </summary>
public class NailOutOfTurnTests
{
    private const string Brush = "brush", Done = "done";
    private static string Circle(int i) => "circle " + i;

    /// <summary>What the child sees: which view, the close-up nail, the brushed spots, the whole view's nails.</summary>
    private static string Look(NailHost level)
    {
        var spots = level.Find(NailHost.CloseUpNail + "/Spots").Children;
        var hand = Enumerable.Range(0, 5).Select(i => level.HandNail(i)).Select(n =>
            n.Polish?.Path + "+" + string.Join("+", n.Decorations.Select(d => d?.Path)));
        return string.Join(" | ",
            level.Shown("/View") ? "hand" : "close-up",
            level.Renderer(NailHost.CloseUpNail).Sprite?.Path,
            level.Shown(NailHost.CloseUpNail + "/Polish") ? "polish out" : "",
            spots.Count(s => s.GetComponent<SpriteMask>()!.Enabled) + " brushed",
            level.Manager.MaskCounter,
            string.Join(", ", Enumerable.Range(0, 5).Where(i => level.Shown($"/View/Circles/{i}"))),
            string.Join(", ", hand));
    }

    /// <summary>Uses a tool the way a child would at this moment, then waits for it to settle.</summary>
    private static void Use(NailHost level, string tool)
    {
        if (tool == Brush)
        {
            var brush = level.Find(NailHost.Brush);
            var spots = level.Spots(NailHost.CloseUpNail + "/Spots");
            // Where the brush stands, or where it comes in when it is out of view.
            var finger = brush.ActiveInHierarchy && Math.Abs(brush.Transform.Position.X) < 4 ? LevelHost.Flat(brush.Transform.Position) : new Vector2(1.38f, 2.3f);
            level.Host.TouchDown(finger);
            foreach (var p in spots) { level.Host.TouchMove(p); level.Run(0.04f); }
            level.Host.TouchUp(spots[^1]);
        }
        else if (tool == Done) level.Host.TapUi(DonePlace);
        else level.Host.Tap(LevelHost.Flat(level.Find("/View/Circles/" + tool[^1]).Transform.Position));
        level.Run(1f);
    }

    /// <summary>Where the done button sits when shown, in canvas pixels (a hidden one is not laid out).</summary>
    private static readonly Vector2 DonePlace = new(540 + 380, 960 + 600);

    private static readonly string[] Tools = [Brush, Done, .. Enumerable.Range(0, 5).Select(Circle)];

    /// <summary>Tries every tool but those in turn, each from a fresh copy of the moment.</summary>
    private static List<string> TryAllBut(string moment, Action<NailHost> reach, params string[] inTurn)
    {
        var found = new List<string>();
        foreach (var tool in Tools.Except(inTurn))
        {
            using var level = new NailHost().Opened();
            reach(level);
            var before = Look(level);
            Use(level, tool);
            var after = Look(level);
            if (before != after) found.Add($"{moment}: {tool}: {before} -> {after}");
            Assert.Empty(level.Errors);
        }
        return found;
    }

    private static void Polished(NailHost level)
    {
        level.PickNail(1);
        level.Category(0);
        level.Design(0, 3);
        level.BrushAll();
        level.Run(0.6f);
    }

    [Fact]
    public void No_tool_works_out_of_turn_at_any_moment_of_a_nail()
    {
        using (var shown = new NailHost().Opened())
        {
            Polished(shown);
            Assert.True(Vector2.Distance(DonePlace, shown.Host.Touch.CenterOf("/Canvas/DoneBtn")) < 1, "the done button sits where it is tried");
        }

        var found = new List<string>();
        string[] circles = [.. Enumerable.Range(0, 5).Select(Circle)];
        found.AddRange(TryAllBut("the whole hand", _ => { }, circles));
        found.AddRange(TryAllBut("the close-up, no design yet", l => l.PickNail(1)));
        found.AddRange(TryAllBut("a category open, no polish yet", l => { l.PickNail(1); l.Category(1); }));
        found.AddRange(TryAllBut("a polish chosen", l => { l.PickNail(1); l.Category(0); l.Design(0, 3); }, Brush));
        found.AddRange(TryAllBut("the polish brushed on", Polished, Done));
        found.AddRange(TryAllBut("back on the hand", l => { Polished(l); l.Done(); }, [.. circles.Where(c => c != Circle(1))]));
        Assert.Empty(found);
    }
}
