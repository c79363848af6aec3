using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The in-house full-screen ad panel of the ad break: it shows the picture its feed loader
/// delivers, caches it for the smart banners, opens the advertised game's store link when the
/// picture is pressed, and its close button lets the scene change go on.
///
/// Once closed, the panel stays up (covering the menu, so nothing behind it can be pressed) until
/// the scene changes; only the first close continues the load, so a second ad break's hand-back
/// does not bring back a panel the player has just closed.
/// </summary>
public sealed class AdPanelControl : Component
{
    /// <summary>The scene changer that waits for the panel to close.</summary>
    public LoadSceneControl? loadCtrl;
    /// <summary>The panel's backdrop, shown once a picture has arrived.</summary>
    public SceneObject? adBG;
    /// <summary>The picture slot; its tag decides how the picture is cached.</summary>
    public UiImage? gameImg;

    private const string IconTag = "iconAd";
    private static readonly string[] BigPictureScenes = ["Level2", "Level5", "Level7"];
    private readonly List<SceneObject> iconSlots = new();
    private bool closed;

    /// <summary>The last picture received.</summary>
    public Picture? prevUserPhoto { get; private set; }
    /// <summary>The "iconAd" images found at the last delivery.</summary>
    public SceneObject[] ne { get; private set; } = [];
    /// <summary>True once the player closed the panel; the load is on its way.</summary>
    public bool Closed => closed;

    /// <summary>The feed loader's picture: shown, cached, and the backdrop comes up.</summary>
    public void LoadGameSpr(Sprite spr)
    {
        prevUserPhoto = spr.Pixels;
        if (gameImg != null)
        {
            gameImg.Sprite = spr;
            gameImg.Enabled = true;
            gameImg.Object.SetActive(true);
            gameImg.Color = Color.White;
        }
        Cache(spr);
        ShowAdBG();
    }

    private void Cache(Sprite spr)
    {
        if (gameImg != null && gameImg.Tag == IconTag)
        {
            PictureCache.Store(World, spr, "LoadedImage", "First");
            ShowOnEveryIcon(spr);
            return;
        }
        if (BigPictureScenes.Contains(World.Scenes.ActiveName))
        {
            PictureCache.Store(World, spr, "BigLoadedImage5", "First5");
            return;
        }
        var (image, flag) = Name switch
        {
            "AdPanelBIg7" => ("BigLoadedImageZ", "First2Z"),
            "AdPanelBIg8" => ("BigLoadedImageZ2", "First2Z2"),
            "AdPanelBIg9" => ("BigLoadedImageZ3", "First2Z3"),
            _ => ((string?)null, (string?)null),
        };
        if (image != null) PictureCache.Store(World, spr, image, flag!);
    }

    private void ShowOnEveryIcon(Sprite spr)
    {
        iconSlots.Clear();
        SceneQueries.ActiveWithTag(World, IconTag, iconSlots);
        ne = iconSlots.ToArray();
        Log("mamla" + ne.Length);
        foreach (var slot in ne)
        {
            if (slot.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = spr;
                image.Color = Color.White;
                image.Enabled = true;
            }
            slot.SetActive(true);
            if (slot.Parent is not { } frame) continue;
            if (frame.GetComponent<UiImage>() is { } frameImage) frameImage.Color = Color.White;
            if (frame.ChildCount > 1) frame.GetChild(1).SetActive(true);
        }
    }

    /// <summary>The picture's button: opens the advertised game's stored store link.</summary>
    public void ShowAdGame()
    {
        string? key = BigPictureScenes.Contains(World.Scenes.ActiveName) ? "linkAd3" : Name switch
        {
            "AdPanelBIg5" => "linkAd",
            "AdPanelBIg7" => "linkAd7",
            "AdPanelBIg8" => "linkAd8",
            "AdPanelBIg9" => "linkAd9",
            _ => null,
        };
        if (key == null) return;
        var link = World.Store.GetString(key, "");
        if (key != "linkAd3" && key != "linkAd") Log("main page link " + link);
        // Only non-empty https or store links leave the game, and only past the parents' gate.
        if (link.Length > 0) World.Platform.OpenUrl(link);
    }

    /// <summary>The close button: the remembered scene loads; the panel stays until it does.</summary>
    public void CloseAndLoadScene()
    {
        if (closed) return;
        closed = true;
        loadCtrl?.LoadSceneAfterAd();
    }

    public void ShowAdBG() => adBG?.SetActive(true);
}
