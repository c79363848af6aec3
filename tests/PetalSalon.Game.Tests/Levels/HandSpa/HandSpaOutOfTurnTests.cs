using System.Numerics;
using static PetalSalon.Game.Tests.Levels.HandSpaHost;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Before every step of the hand spa and the foot spa, every other tool and every nail
/// ring is tried on the hand as a child would try it; none may change what the child sees.
/// (While the hand rub is on, any touch rubs: the hand jumps to the finger wherever it goes
/// down, so that step has no "other" tool.)</summary>
public class HandSpaOutOfTurnTests
{
    public static readonly LevelTool[] Tools =
    [
        new(Shampoo, -1), new(Lotion, -1), new(Shower, -1), new(Towel, -1), new(Brush, -1), new(RubHand, -1),
        new(Cutter, -1), new(Filer, -1),
        .. Enumerable.Range(0, 5).Select(nail => new LevelTool(Circle(nail), -1, Tapped: true)),
    ];

    /// <summary>Everything on the hand and the close-up a tool could change.</summary>
    public static readonly string[] Layers = ["/Hand", "/Finger", "/Canvas/StatusSlider", "/Canvas/Done"];

    [Theory]
    [InlineData("handSpa")]
    [InlineData("footSpa")]
    public void No_tool_does_anything_out_of_turn(string scene)
    {
        using var level = new HandSpaHost(scene);
        var outOfTurn = new OutOfTurn(level, Tools,
            look: () => GirlView.Of(level, Layers),
            hair: () => Points(level).ToArray(),
            page: () => 0);
        var changes = new List<string>();
        void Before(string step, string[] inTurn)
        {
            if (!step.StartsWith("5 hand rub", StringComparison.Ordinal)) changes.AddRange(outOfTurn.TryAllBut(step, inTurn));
        }
        // A tool that worked out of turn may also break the rest of the play: both are reported.
        try
        {
            HandSpaPlaythroughTests.PlaySpa(level, Before);
            int[] order = [1, 4, 0, 3, 2];
            for (int k = 0; k < order.Length; k++)
            {
                Before("pick a nail", order.Skip(k).Select(Circle).ToArray());
                HandSpaPlaythroughTests.TreatNail(level, order[k], beforeStep: Before);
                Before("done " + order[k], []);
                level.Host.TapUi("/Canvas/Done");
                level.Run(0.6f);
            }
        }
        catch (Exception e) when (changes.Count > 0) { changes.Add("the play then broke: " + e.Message); }
        Assert.True(changes.Count == 0, string.Join("\n", changes));
        Assert.Empty(level.Errors);
    }

    /// <summary>The spots and every place a tool works on: the hand's, and the nail's close up.</summary>
    public static IEnumerable<Vector2> Points(HandSpaHost level) =>
        level.Spots("/Hand/Foam/Spots").Concat(level.Spots("/Finger/Spots"))
            .Concat(new[] { "/Hand/wrinkles", "/Hand/handCollider" }.Select(level.At));
}
