namespace PetalSalon.Window.Tests;

/// <summary>One real window run of the MaskRangeCheck scene.</summary>
public sealed class MaskRangeRun() : SceneShotRun("MaskRangeCheck");

public sealed class MaskRangeWindowTests(MaskRangeRun check) : IClassFixture<MaskRangeRun>
{
    private static readonly (byte, byte, byte) Background = (0xFC, 0xE4, 0xEC);
    private static readonly (byte, byte, byte) Cherry = (217, 26, 64);
    private static readonly (byte, byte, byte) Mint = (89, 217, 166);
    private static readonly (byte, byte, byte) Lilac = (153, 115, 217);

    public static TheoryData<string, float, float, string> Points => new()
    {
        // Each disc reveals only the layer of its own range, though the cherry block lies over both.
        { "mint disc centre", -2f, 3f, "mint" },
        { "mint disc edge", -2.9f, 3f, "mint" },
        { "cherry disc centre", 2f, 3f, "cherry" },
        { "cherry disc edge", 2.9f, 3f, "cherry" },
        { "between the discs", 0f, 3f, "background" },
        { "block corner", -3.3f, 4.3f, "background" },
        // Outside masks: only the disc whose range holds the lilac block's order cuts a hole.
        { "other range disc", -2f, -1.5f, "lilac" },
        { "lilac disc centre", 2f, -1.5f, "background" },
        { "lilac disc edge", 2.9f, -1.5f, "background" },
        { "lilac block corner", 3.3f, -2.8f, "lilac" },
        // A mask without a range affects every layer and order.
        { "plain disc centre", 0f, -5.2f, "cherry" },
        { "plain block corner", -1.6f, -6.5f, "background" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Each_mask_affects_only_the_sprites_in_its_range(string where, float x, float y, string expected)
    {
        var colour = expected switch
        {
            "mint" => Mint,
            "cherry" => Cherry,
            "lilac" => Lilac,
            _ => Background,
        };
        var seen = check.At(x, y);
        Assert.True(Screenshot.Near(seen, colour), $"{where} ({x},{y}) is {seen}, expected {expected}");
    }

    [Fact]
    public void The_scene_runs_without_errors()
    {
        Assert.Matches(@"^scene=MaskRangeCheck frames=3 errors=0 peak_mb=\d+$", check.Run.LastLine);
    }
}
