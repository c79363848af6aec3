namespace PetalSalon.Game.Tests.Levels;

/// <summary>Page arrows pressed at any moment of a slide leave exactly one page in view, the one
/// the dots mark.</summary>
public class CutPageSlideTests
{
    public static TheoryData<float, string, string?> Presses()
    {
        var data = new TheoryData<float, string, string?>();
        // During the opening slide (it ends 0.4 s in), then during an arrow's own slide.
        for (float t = 0; t <= 0.5f; t += 0.05f) data.Add(t, "Right", null);
        for (float t = 0; t <= 0.5f; t += 0.1f) data.Add(t, "Right", "Left");
        for (float t = 0; t <= 1.1f; t += 0.1f) data.Add(0.6f + t, "Right", "Right");
        for (float t = 0; t <= 1.1f; t += 0.1f) data.Add(0.6f + t, "Right", "Left");
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void An_arrow_during_a_slide_leaves_one_page_in_view(float at, string first, string? second)
    {
        using var level = new CutHost("Level2");
        float firstAt = second == null || at < 0.6f ? at : 0.6f;
        level.Run(firstAt);
        Press(level, first);
        if (second != null)
        {
            level.Run(at - firstAt + 0.05f);
            Press(level, second);
        }
        level.Run(3f);
        int page = level.Manager.CurrentPage;
        Assert.Equal([page], PageSlides.InView(level, CutHost.Pages));
        Assert.Equal(page, PageSlides.MarkedDot(level, "/Canvas/Dots"));
    }

    private static void Press(CutHost level, string arrow) =>
        level.Host.TapUi(arrow == "Right" ? "/Canvas/RightButton" : "/Canvas/LeftButtn");
}
