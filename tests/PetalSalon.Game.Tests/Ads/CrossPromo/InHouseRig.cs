using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>
/// An in-house ad panel as the scenes build it: the panel (with its backdrop and its picture in a
/// frame whose second child is a badge) and its feed loader, named as the test says. The loader
/// wakes, and so fetches its feed, when <see cref="Wake"/> activates it.
/// </summary>
public sealed class InHouseRig
{
    public InHouseRig(World w, string loaderName, string panelName = "AdPanelBIg7", string imageName = "AdPanelBIg7", string imageTag = "Untagged")
    {
        Panel = w.CreateObject(panelName);
        Panel.SetActive(false);
        AdBG = w.CreateObject("AdBG", Panel);
        AdBG.SetActive(false);
        Frame = w.CreateObject("Frame", Panel).AddComponent<UiImage>();
        Frame.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        Picture = w.CreateObject(imageName, Frame.Object).AddComponent<UiImage>();
        Picture.Object.Tag = imageTag;
        Picture.RaycastTarget = false;
        Badge = w.CreateObject("Badge", Frame.Object);
        Badge.SetActive(false);
        Control = Panel.AddComponent<AdPanelControl>();
        Control.adBG = AdBG;
        Control.gameImg = Picture;
        Panel.SetActive(true);

        Loader = w.CreateObject(loaderName);
        Loader.SetActive(false);
        AdText = w.CreateObject("AdText", Loader);
        AdText.SetActive(false);
        Feed = Loader.AddComponent<AdsXMLLoader>();
        Feed.adPanelCtrl = Control;
        Feed.adText = AdText;
        Feed.BigAdImage = Picture;
    }

    public SceneObject Panel { get; }
    public SceneObject AdBG { get; }
    public UiImage Frame { get; }
    public UiImage Picture { get; }
    public SceneObject Badge { get; }
    public AdPanelControl Control { get; }
    public SceneObject Loader { get; }
    public SceneObject AdText { get; }
    public AdsXMLLoader Feed { get; }

    public bool HasPicture => Picture.Sprite?.Pixels != null;

    public InHouseRig Wake()
    {
        Loader.SetActive(true);
        return this;
    }
}
