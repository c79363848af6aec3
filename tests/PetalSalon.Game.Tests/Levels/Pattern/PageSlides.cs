namespace PetalSalon.Game.Tests.Levels;

/// <summary>Which pages of tools a child can see: a page is in view when its tools are on screen
/// (its x within 3.5 of the middle; pages wait at x = +-7 or further).</summary>
public static class PageSlides
{
    public static int[] InView(LevelHost level, IReadOnlyList<string> pages) =>
        Enumerable.Range(0, pages.Count).Where(i => MathF.Abs(level.Find(pages[i]).Transform.Position.X) < 3.5f).ToArray();

    /// <summary>The dot drawn larger, as the page dots mark the page in view.</summary>
    public static int MarkedDot(LevelHost level, string dots) =>
        level.Find(dots).Children.Select((dot, i) => (dot, i)).MaxBy(d => d.dot.Transform.LocalScale.X).i;
}
