using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The more-games list: a tile per game whose picture arrives from the feed loader, two pages of
/// tiles that slide with a page dot, and the games' store links.
/// </summary>
public sealed class MoreGameControl : Component
{
    /// <summary>The more-games feed loader whose entries give the links.</summary>
    public XMLLoader? xmlldr;
    /// <summary>The sliding content that holds the game tiles.</summary>
    public SceneObject? content;
    /// <summary>The resting positions of <see cref="content"/>: left page and right page.</summary>
    public SceneObject? startPos, endPos;
    /// <summary>The page indicator (may be empty).</summary>
    public SceneObject? dot;
    /// <summary>The indicator of the left page (0) and of the right page (1).</summary>
    public Sprite[] dotSprs = [];
    public ScrollBar? myScrollBar;
    public UiImage[] bigImgs = [];
    public UiImage[] smallImgs = [];
    /// <summary>Per-slot loading placeholders, at least as many as <see cref="smallImgs"/>.</summary>
    public SceneObject[] loadObjs = [];
    /// <summary>True while the right page shows.</summary>
    public bool isRightGroupVisible;

    private const float SlideTime = 0.7f;

    protected override void Start()
    {
        if (dot != null) dot.SetSprite(dotSprs[0], 100f, true);
    }

    /// <summary>The loader's picture for entry <paramref name="id"/>; indices past the small slots change nothing.</summary>
    public void LoadSmallSpr(int id, Sprite spr)
    {
        if (id < 0 || id >= smallImgs.Length) return;
        smallImgs[id].Sprite = spr;
        loadObjs[id].SetActive(false);
    }

    public void LoadBigSpr(int id, Sprite spr) => bigImgs[id].Sprite = spr;

    /// <summary>A tile's button: opens the store link of entry <paramref name="n"/>, if there is one.</summary>
    public void ShowMoreGame(int n)
    {
        if (xmlldr == null || n < 0 || n >= xmlldr.MoreGames1.Count) return;
        var link = xmlldr.MoreGames1[n].link;
        if (link.Length > 0) World.Platform.OpenUrl(link);
    }

    public void ShowRightGroup()
    {
        if (isRightGroupVisible) return;
        isRightGroupVisible = true;
        if (dot != null) dot.SetSprite(dotSprs[1], 100f, true);
        content?.moveTo(startPos!, endPos!, SlideTime);
    }

    public void ShowLeftGroup()
    {
        if (!isRightGroupVisible) return;
        isRightGroupVisible = false;
        if (dot != null) dot.SetSprite(dotSprs[0], 100f, true);
        content?.moveTo(endPos!, startPos!, SlideTime);
    }

    public void InitMyScrollBar()
    {
        if (myScrollBar != null) myScrollBar.Value = 0f;
    }
}
