using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// A cross-promotion banner slot that shows a picture the feed panels cached, with no download of
/// its own, so it works offline once a picture is cached. Which picture depends on the slot
/// object's name; with nothing cached (or a cached picture that cannot be read) the slot keeps
/// its scene look.
/// </summary>
public sealed class smartBannerScript : Component
{
    private static smartBannerScript? instance;
    /// <summary>The slot that started last.</summary>
    public static smartBannerScript? Instance => instance;

    /// <summary>The slot's image (the object's own when not set).</summary>
    public UiImage? tempImage;

    /// <summary>The picture shown, once one was read from the cache.</summary>
    public Sprite? newPhoto { get; private set; }

    protected override void Start()
    {
        instance = this;
        tempImage ??= GetComponent<UiImage>();
        switch (Name)
        {
            case InHouseFeedKind.BigBanner:
                if (Show("BigLoadedImage5", "First5") && tempImage?.Object.Parent is { ChildCount: > 1 } frame)
                    frame.GetChild(1).SetActive(true);
                break;
            case "AdPanelpBigExit":
                Show("BigLoadedImageZ", "First2Z");
                break;
            default:
                Show("LoadedImage", "First");
                if (Name == "AdPanelpBigExit2") Show("BigLoadedImageZ2", "First2Z2");
                if (Name == "AdPanelpBigExit3") Show("BigLoadedImageZ3", "First2Z3");
                break;
        }
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Does nothing: the slot shows what is cached when it starts.</summary>
    public void ShowBannerAds() { }

    private bool Show(string imageKey, string flagKey)
    {
        if (tempImage == null) return false;
        var sprite = PictureCache.Load(World, imageKey, flagKey);
        if (sprite == null) return false;
        newPhoto = sprite;
        tempImage.Sprite = sprite;
        tempImage.Color = Color.White;
        if (tempImage.Object.Parent?.GetComponent<UiImage>() is { } frame) frame.Color = Color.White;
        tempImage.RaycastTarget = true;
        tempImage.Object.SetActive(true);
        tempImage.Enabled = true;
        return true;
    }
}
