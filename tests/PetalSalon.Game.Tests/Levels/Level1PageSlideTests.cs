namespace PetalSalon.Game.Tests.Levels;

/// <summary>Page arrows pressed at any moment of a slide leave exactly one page in view, the one
/// the dots mark.</summary>
public class Level1PageSlideTests
{
    /// <summary>The opening slide ends 2.5 s in.</summary>
    public static TheoryData<float, string, string?> Presses() => PageSlides.Presses(2.5f);

    [Theory]
    [MemberData(nameof(Presses))]
    public void An_arrow_during_a_slide_leaves_one_page_in_view(float at, string first, string? second)
    {
        using var level = new Level1Host();
        PageSlides.Press(level, 2.5f, at, first, second);
        int page = level.Manager.CurrentPage;
        Assert.Equal([page], PageSlides.InView(level, Level1Host.Pages));
        Assert.Equal(page, PageSlides.MarkedDot(level, "/Canvas/Dots"));
    }
}
