/*
 * Follows an ad picture through World.Store. AdPanelControl.LoadGameSpr shows a sprite and stores
 * it as Base64 JPEG text beside an integer flag, under keys chosen by image tag, scene or object
 * name; smartBannerScript reads such a pair back once its slot is active. ShowAdGame picks a
 * stored link by scene or name in a similar way. The tests give pictures different widths, or
 * links different endings, so that the result tells which key was used.
 */
using PetalSalon.Engine;
using PetalSalon.Engine.Tests;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>Where the ad panels cache their pictures, what they open, and what the smart banner slots read back.</summary>
public sealed class PictureCacheTests : IDisposable
{
    private readonly GameWorld _game = new();
    private World W => _game.World;

    public PictureCacheTests()
    {
        // With link gating off, an opened link is in OpenedLinks as soon as ShowAdGame returns,
        // which is when the link tests read it.
        W.Platform.GateLinks = false;
        W.Scenes.Register("MainMenu", _ => { });
        W.Scenes.Register("Level5", _ => { });
        W.Scenes.LoadImmediately("MainMenu");
    }

    private static Sprite Poster(int width = 40, int height = 30) => TestPictures.TwoColours(width, height).ToSprite("poster");

    /// <summary>
    /// The picture object starts inactive so that a test can see LoadGameSpr switch it on. With the
    /// default tag, the scene and the name decide the key.
    /// </summary>
    private AdPanelControl Panel(string name, string imageTag = "Untagged")
    {
        var obj = W.CreateObject(name);
        var image = W.CreateObject("Picture", obj).AddComponent<UiImage>();
        image.Object.Tag = imageTag;
        image.Object.SetActive(false);
        var panel = obj.AddComponent<AdPanelControl>();
        panel.gameImg = image;
        return panel;
    }

    [Theory]
    [InlineData("MainMenu", "AdPanelBIg7", "BigLoadedImageZ", "First2Z")]
    [InlineData("MainMenu", "AdPanelBIg8", "BigLoadedImageZ2", "First2Z2")]
    [InlineData("MainMenu", "AdPanelBIg9", "BigLoadedImageZ3", "First2Z3")]
    [InlineData("Level5", "AdPanelBIg7", "BigLoadedImage5", "First5")] // the scene wins over the name
    [InlineData("MainMenu", "AdPanelBIg5", null, null)]
    public void A_delivered_picture_is_shown_and_cached_under_the_key_its_scene_or_name_selects(string scene, string name, string? imageKey, string? flagKey)
    {
        // The scene has to be active before LoadGameSpr runs, since it takes part in choosing the
        // key.
        W.Scenes.LoadImmediately(scene);
        var panel = Panel(name);
        panel.LoadGameSpr(Poster());
        Assert.True(panel.gameImg!.Object.ActiveSelf);
        Assert.Same(panel.gameImg.Sprite!.Pixels, panel.prevUserPhoto);
        string[] keys = ["LoadedImage", "BigLoadedImage5", "BigLoadedImageZ", "BigLoadedImageZ2", "BigLoadedImageZ3"];
        // Checks all five keys, so a picture stored under a second key fails too. With a null
        // imageKey none of them may exist.
        foreach (var key in keys) Assert.Equal(key == imageKey, W.Store.HasKey(key));
        if (flagKey == null) return;
        Assert.Equal(1, W.Store.GetInt(flagKey));
        // JPEG is lossy, so the decoded picture is compared by size and not pixel by pixel.
        var back = PictureCodec.FromBase64Jpeg(W.Store.GetString(imageKey!), 100, out _)!;
        Assert.Equal((40, 30), (back.Width, back.Height));
    }

    [Fact]
    public void An_icon_picture_is_cached_as_the_icon_and_shown_on_every_active_icon_slot()
    {
        var panel = Panel("AdPanelBIg8", imageTag: "iconAd");
        // A second slot inside a grey frame with a hidden badge: delivery must reach beyond the
        // panel's own image, turn this frame white and show the badge.
        var other = W.CreateObject("OtherSlotFrame");
        other.AddComponent<UiImage>().Color = new Color(0.2f, 0.2f, 0.2f, 1f);
        var otherSlot = W.CreateObject("OtherSlot", other);
        otherSlot.Tag = "iconAd";
        otherSlot.AddComponent<UiImage>();
        var badge = W.CreateObject("Badge", other);
        badge.SetActive(false);
        // Has the right tag but is inactive, so it must be passed over and keep an empty sprite.
        var hidden = W.CreateObject("HiddenSlot");
        hidden.Tag = "iconAd";
        hidden.AddComponent<UiImage>();
        hidden.SetActive(false);

        var poster = Poster();
        panel.LoadGameSpr(poster);

        Assert.Equal(1, W.Store.GetInt("First"));
        Assert.True(W.Store.HasKey("LoadedImage"));
        Assert.False(W.Store.HasKey("BigLoadedImageZ2")); // the tag wins over the name
        Assert.Same(poster, otherSlot.GetComponent<UiImage>()!.Sprite);
        Assert.Equal(Color.White, other.GetComponent<UiImage>()!.Color);
        Assert.True(badge.ActiveSelf);
        Assert.Null(hidden.GetComponent<UiImage>()!.Sprite);
        Assert.Equal(2, panel.ne.Length); // the panel's own slot (now active) and the other one
        Assert.Contains("mamla2", _game.Messages);
    }

    [Fact]
    public void A_sprite_without_pixels_is_shown_but_nothing_is_cached_not_even_the_flag()
    {
        var panel = Panel("AdPanelBIg7");
        // This sprite has a path and a size but no pixel data to encode. The flag must stay unset
        // as well, because a flag of 1 tells a slot that a picture is there to read.
        panel.LoadGameSpr(new Sprite("art/icon.svg", 100, 100));
        Assert.NotNull(panel.gameImg!.Sprite);
        Assert.False(W.Store.HasKey("BigLoadedImageZ") || W.Store.HasKey("First2Z"));
    }

    [Theory]
    [InlineData("Level5", "AdPanelBIg9", "linkAd3")]
    [InlineData("MainMenu", "AdPanelBIg5", "linkAd")]
    [InlineData("MainMenu", "AdPanelBIg7", "linkAd7")]
    [InlineData("MainMenu", "AdPanelBIg8", "linkAd8")]
    [InlineData("MainMenu", "AdPanelBIg9", "linkAd9")]
    [InlineData("MainMenu", "SomePanel", null)]
    public void The_picture_opens_the_link_its_scene_or_name_selects(string scene, string name, string? key)
    {
        W.Scenes.LoadImmediately(scene);
        // Each link ends in its own key, so the opened link shows which key was read. For example,
        // Level5 with AdPanelBIg9 must open the one ending in linkAd3, not linkAd9.
        foreach (var k in new[] { "linkAd", "linkAd3", "linkAd7", "linkAd8", "linkAd9" }) W.Store.SetString(k, "market://details?id=" + k);
        Panel(name).ShowAdGame();
        Assert.Equal(key == null ? [] : new[] { "market://details?id=" + key }, W.Platform.OpenedLinks);
    }

    [Fact]
    public void A_link_never_written_opens_nothing()
    {
        Panel("AdPanelBIg7").ShowAdGame();
        Assert.Empty(W.Platform.OpenedLinks);
    }

    /// <summary>
    /// Builds a slot under an inactive frame, so the script first runs when image, badge and parent
    /// are all in place; the step then lets it read the cache. The slot is the frame's child 0 and
    /// the badge child 1. Its icon sprite and disabled raycast are the look that a failed read must
    /// leave alone.
    /// </summary>
    private smartBannerScript Slot(string name)
    {
        var frame = W.CreateObject(name + "Frame");
        frame.SetActive(false);
        frame.AddComponent<UiImage>().Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var slot = W.CreateObject(name, frame);
        var image = slot.AddComponent<UiImage>();
        image.Sprite = new Sprite("art/icon.svg", 512, 512);
        image.RaycastTarget = false;
        W.CreateObject("Badge", frame).SetActive(false);
        var script = slot.AddComponent<smartBannerScript>();
        frame.SetActive(true);
        _game.Step();
        return script;
    }

    /// <summary>
    /// Writes straight through PictureCache.Store, without a panel, so slot tests depend only on
    /// the stored pair. The width serves as the picture's mark.
    /// </summary>
    private void Cache(string imageKey, string flagKey, int width) => PictureCache.Store(W, Poster(width, 20), imageKey, flagKey);

    [Theory]
    [InlineData("AdPanelPBBig", 50)]        // BigLoadedImage5
    [InlineData("AdPanelpBigExit", 70)]     // BigLoadedImageZ
    [InlineData("BannerSlot", 10)]          // any other name: the icon picture
    [InlineData("AdPanelpBigExit2", 72)]    // the icon picture, then Z2 over it
    [InlineData("AdPanelpBigExit3", 73)]
    public void A_smart_banner_slot_shows_the_picture_its_name_selects(string name, int width)
    {
        // All five pictures are cached in every case, so a slot has to choose. Width 72, for
        // example, can come only from BigLoadedImageZ2.
        Cache("LoadedImage", "First", 10);
        Cache("BigLoadedImage5", "First5", 50);
        Cache("BigLoadedImageZ", "First2Z", 70);
        Cache("BigLoadedImageZ2", "First2Z2", 72);
        Cache("BigLoadedImageZ3", "First2Z3", 73);
        var slot = Slot(name);
        var image = slot.GetComponent<UiImage>()!;
        Assert.Equal(width, image.Sprite!.PixelWidth);
        Assert.Same(image.Sprite, slot.newPhoto);
        Assert.True(image.RaycastTarget);
        Assert.Equal(Color.White, slot.Object.Parent!.GetComponent<UiImage>()!.Color);
        // The badge comes on for AdPanelPBBig alone among these names; the other four slots leave
        // it hidden.
        Assert.Equal(name == "AdPanelPBBig", slot.Object.Parent.GetChild(1).ActiveSelf);
        Assert.Same(slot, smartBannerScript.Instance);
    }

    [Fact]
    public void An_exit2_slot_with_only_the_icon_cached_shows_the_icon()
    {
        // BigLoadedImageZ2 is absent here, so the second read finds nothing and the icon picture
        // from the first read, 10 wide, must remain.
        Cache("LoadedImage", "First", 10);
        Assert.Equal(10, Slot("AdPanelpBigExit2").GetComponent<UiImage>()!.Sprite!.PixelWidth);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not base64")]
    [InlineData("not a jpeg")]
    [InlineData("flag 0")]
    public void A_slot_keeps_its_own_look_when_the_cache_has_no_readable_picture(string damage)
    {
        // Except for "flag 0", the flag promises a picture. With "missing" nothing is stored under
        // the key, and the next two cases store text that fails at Base64 decoding or at JPEG
        // decoding.
        W.Store.SetInt("First2Z", damage == "flag 0" ? 0 : 1);
        if (damage == "not base64") W.Store.SetString("BigLoadedImageZ", "%%% not base64 %%%");
        if (damage == "not a jpeg") W.Store.SetString("BigLoadedImageZ", Convert.ToBase64String("just some text"u8.ToArray()));
        // Stores a good picture but sends its flag to another key, so First2Z stays 0 and the flag
        // alone must stop the read.
        if (damage == "flag 0") Cache("BigLoadedImageZ", "unused", 70);
        var slot = Slot("AdPanelpBigExit");
        var image = slot.GetComponent<UiImage>()!;
        // The name comes from art/icon.svg, the sprite that Slot set before the script ran.
        Assert.Equal("icon", image.Sprite!.Name);
        Assert.False(image.RaycastTarget);
        Assert.Null(slot.newPhoto);
        Assert.Equal(0, W.ComponentFaults);
    }

    public void Dispose() => _game.Dispose();
}
