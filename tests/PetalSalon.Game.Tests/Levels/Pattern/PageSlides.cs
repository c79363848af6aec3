namespace PetalSalon.Game.Tests.Levels;

/// <summary>Which pages of tools a child can see: a page is in view when its tools are on screen
/// (its x within 3.5 of the middle; pages wait at x = +-7 or further). And the arrow presses a
/// page-slide test tries: during the opening slide, then during an arrow's own slide.</summary>
public static class PageSlides
{
    public static int[] InView(LevelHost level, IReadOnlyList<string> pages) =>
        Enumerable.Range(0, pages.Count).Where(i => MathF.Abs(level.Find(pages[i]).Transform.Position.X) < 3.5f).ToArray();

    /// <summary>The dot drawn larger, as the page dots mark the page in view.</summary>
    public static int MarkedDot(LevelHost level, string dots) =>
        level.Find(dots).Children.Select((dot, i) => (dot, i)).MaxBy(d => d.dot.Transform.LocalScale.X).i;

    /// <summary>Moments and arrows to press: one arrow at moments of the opening slide (which
    /// ends <paramref name="openingEnds"/> s in), two arrows a little apart during it, and a
    /// second arrow at moments of the first arrow's own slide after the opening.</summary>
    public static TheoryData<float, string, string?> Presses(float openingEnds, float step = 0.1f)
    {
        var data = new TheoryData<float, string, string?>();
        float after = openingEnds + 0.1f;
        for (float t = 0; t <= after; t += step) data.Add(t, "Right", null);
        for (float t = 0; t <= after; t += 3 * step) data.Add(t, "Right", "Left");
        for (float t = 0; t <= 1.1f; t += 0.1f) data.Add(after + t, "Right", "Right");
        for (float t = 0; t <= 1.1f; t += 0.1f) data.Add(after + t, "Right", "Left");
        return data;
    }

    /// <summary>Presses as <see cref="Presses"/> said (with a second arrow after the opening, the
    /// first comes just after the opening and the second at <paramref name="at"/>), then lets
    /// every slide settle.</summary>
    public static void Press(LevelHost level, float openingEnds, float at, string first, string? second)
    {
        float after = openingEnds + 0.1f;
        float firstAt = second == null || at < after ? at : after;
        level.Run(firstAt);
        Tap(level, first);
        if (second != null)
        {
            level.Run(at - firstAt + 0.05f);
            Tap(level, second);
        }
        level.Run(3f);
    }

    private static void Tap(LevelHost level, string arrow) =>
        level.Host.TapUi(arrow == "Right" ? "/Canvas/RightButton" : "/Canvas/LeftButtn");
}
