using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Before every step of the face spa, every other tool is tried on the face as a child
/// would try it; none may change what the child sees. (While a hand rub is on, any touch rubs:
/// the hand jumps to the finger wherever it goes down, so those two steps have no "other" tool.)</summary>
public class Level8OutOfTurnTests
{
    /// <summary>The level's tools; there are no pages (the groups slide in by themselves).</summary>
    public static readonly LevelTool[] Tools =
    [
        new("/Group1/shampoo", -1), new("/Group1/shower", -1), new("/Group1/towel", -1), new("/Group1/BrushHolder/brush", -1),
        new("/Group2/roller", -1), new("/Group2/cream", -1), new("/Group2/twizer", -1), new("/handRub", -1),
        new("/Group3/lotion", -1), new("/Group3/strip", -1), new("/handRub2", -1),
        new("/Group5/Slice0/cocumber", -1), new("/Group5/Slice1/cocumber", -1), new("/Group5/steamer", -1),
    ];

    /// <summary>Everything on the face a tool could change.</summary>
    public static readonly string[] FaceLayers =
    [
        "/Face", "/Wrinkles", "/DarkCircle0", "/DarkCircle1", "/Cream0", "/Cream1", "/EyebrowHairs", "/blackHeads",
        "/WaterDrops", "/Foam", "/FaceMask", "/Eye0", "/Eye1", "/Canvas/StatusSlider",
    ];

    [Fact]
    public void No_tool_does_anything_on_the_face_out_of_turn()
    {
        using var level = new Level8Host();
        var outOfTurn = new OutOfTurn(level, Tools,
            look: () => GirlView.Of(level, FaceLayers),
            hair: () => FacePoints(level).ToArray(),
            page: () => 0);
        var changes = new List<string>();
        // A tool that worked out of turn may also break the rest of the play: both are reported.
        try { Level8PlaythroughTests.PlayToPopup(level, (step, inTurn) => changes.AddRange(outOfTurn.TryAllBut(step, inTurn))); }
        catch (Exception e) when (changes.Count > 0) { changes.Add("the play then broke: " + e.Message); }
        Assert.True(changes.Count == 0, string.Join("\n", changes));
        Assert.Empty(level.Errors);
    }

    /// <summary>The foam spots and every feature a tool works on.</summary>
    public static IEnumerable<Vector2> FacePoints(Level8Host level) =>
        level.Spots("/Foam/Spots").Concat(level.Spots("/Wrinkles/Spots"))
            .Concat(new[] { "/DarkCircle0", "/DarkCircle1", "/Brow0/dummyEyeBrow", "/Brow1/dummyEyeBrow", "/blackHeads", "/Eye0/cocumberF", "/Eye1/cocumberF" }
                .Select(level.At));
}
