namespace PetalSalon.Game.Tests.Levels;

/// <summary>Page arrows pressed at any moment of a slide leave exactly one page in view, the one
/// the dots mark.</summary>
public class CutPageSlideTests
{
    /// <summary>The opening slide moves every page at once and ends 0.4 s in.</summary>
    public static TheoryData<float, string, string?> Presses() => PageSlides.Presses(0.4f, step: 0.05f);

    [Theory]
    [MemberData(nameof(Presses))]
    public void An_arrow_during_a_slide_leaves_one_page_in_view(float at, string first, string? second)
    {
        using var level = new CutHost("Level2");
        PageSlides.Press(level, 0.4f, at, first, second);
        int page = level.Manager.CurrentPage;
        Assert.Equal([page], PageSlides.InView(level, CutHost.Pages));
        Assert.Equal(page, PageSlides.MarkedDot(level, "/Canvas/Dots"));
    }
}
