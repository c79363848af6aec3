using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// The pages of tools a level slides in from the side, with the two arrows and the page dots.
/// Every page has one place given by the page in view: the page in view at x = 0, pages before
/// it at x = -7, pages after it at x = +7. A move of a page replaces any move it still has
/// running, so arrows pressed during a slide (the opening one or an arrow's) always end with
/// exactly one page in view.
/// </summary>
public sealed class ToolPages
{
    /// <summary>How far a page waits to either side of the view.</summary>
    public const float Aside = 7f;
    /// <summary>The scale of the dot of the page in view; the others are at 1.</summary>
    public const float CurrentDotScale = 1.4f;

    private readonly SceneObject[] _pages;
    private readonly SceneObject? _left;
    private readonly SceneObject? _right;
    private readonly SceneObject? _dots;

    /// <summary>The arrows and the dots are optional: a level without arrow objects turns its
    /// pages from its own buttons.</summary>
    public ToolPages(SceneObject[] pages, SceneObject? left, SceneObject? right, SceneObject? dots)
    {
        _pages = pages;
        _left = left;
        _right = right;
        _dots = dots;
    }

    /// <summary>The page in view.</summary>
    public int Current { get; private set; }

    public int Last => _pages.Length - 1;

    /// <summary>The opening slide: after <paramref name="firstWait"/> s, pages 1 onwards go to their
    /// place one by one, <paramref name="between"/> s apart; then page 0 slides into view. Each
    /// move takes <paramref name="duration"/> s, linear. A page an arrow has already brought into
    /// view is left where the arrow sends it.</summary>
    public IEnumerator SlideIn(float firstWait = 0.3f, float between = 0.3f, float duration = 1f)
    {
        yield return Wait.Seconds(firstWait);
        for (int i = 1; i < _pages.Length; i++)
        {
            if (i != Current) MovePage(i, duration, EaseType.Linear);
            yield return Wait.Seconds(between);
        }
        if (_pages.Length > 0 && Current == 0) MovePage(0, duration, EaseType.Linear);
    }

    /// <summary>Every page to its place at once (no waits).</summary>
    public void SlideAllIn(float duration)
    {
        for (int i = 0; i < _pages.Length; i++) MovePage(i, duration, EaseType.Linear);
    }

    /// <summary>The right arrow: shows the left arrow; at the last page hides the right arrow and
    /// returns null; otherwise the page in view slides out to the left (0.4 s linear), the next
    /// one in (1 s, bouncing), the dots follow, and the old page's index is returned.</summary>
    public int? Right()
    {
        _left?.SetActive(true);
        if (Current >= Last)
        {
            _right?.SetActive(false);
            return null;
        }
        int old = Turn(+1);
        if (Current == Last) _right?.SetActive(false);
        return old;
    }

    /// <summary>The left arrow, the mirror image of <see cref="Right"/>.</summary>
    public int? Left()
    {
        _right?.SetActive(true);
        if (Current < 1)
        {
            _left?.SetActive(false);
            return null;
        }
        int old = Turn(-1);
        if (Current <= 0) _left?.SetActive(false);
        return old;
    }

    /// <summary>Where page <paramref name="index"/> belongs while <see cref="Current"/> is in view.</summary>
    public Vector3 PlaceOf(int index) => new(Math.Sign(index - Current) * Aside, 0, 0);

    private int Turn(int direction)
    {
        int old = Current;
        Current += direction;
        MovePage(old, 0.4f, EaseType.Linear);
        MovePage(Current, 1f, EaseType.EaseOutBounce);
        MarkDots();
        return old;
    }

    private void MovePage(int index, float duration, EaseType ease)
    {
        var page = _pages[index];
        Tween.Stop(page, TweenKind.Move);
        Tween.MoveTo(page, PlaceOf(index), duration).Ease(ease).Loop(LoopType.None);
    }

    private void MarkDots()
    {
        if (_dots == null) return;
        for (int i = 0; i < _dots.ChildCount; i++)
            _dots.GetChild(i).Transform.LocalScale = i == Current ? new Vector3(CurrentDotScale) : Vector3.One;
    }
}
