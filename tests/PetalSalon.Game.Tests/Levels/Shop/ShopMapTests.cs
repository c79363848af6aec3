/*
 * Drives the level map and the shop through headless hosts and checks where their buttons lead.
 * One theory goes from a stored girl through the map's second page into a scene; the other starts
 * inside the shop and leaves it by a top button.
 */
namespace PetalSalon.Game.Tests.Levels.Shop;

/// <summary>The shopping level and the photo shoot are reached from the level map's second page,
/// and the shop's top buttons lead on.</summary>
public class ShopMapTests
{
    [Theory]
    [InlineData("Level10", "/Shopper/Girl3")]
    [InlineData("photoShoot", "/Camera/Girl/Body3")]
    public void A_pad_on_the_second_page_of_the_level_map_opens_its_scene_with_the_chosen_girl(string pad, string girl)
    {
        using var game = new GameHost();
        game.World.Store.SetInt("girlSelected", 3);
        game.Load("Selection1");
        game.Step();
        game.Tap("/Canvas/Next");
        // The pages change by an animated scale, so the pad is tapped only after the second page
        // has grown.
        game.RunFor(1.5f);
        game.Tap("/Canvas/Page2/" + pad);
        game.RunUntil(() => game.Scene == pad, 5f, pad);
        game.Step(2);
        Assert.True(game.Find(girl).ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("Next", "photoShoot")]
    [InlineData("Home", "Selection1")]
    public void The_shop_s_top_buttons_lead_to_the_photo_shoot_or_the_level_map(string button, string scene)
    {
        using var shop = new ShopHost();
        shop.Run(1f);
        shop.Host.TapUi("/Canvas/" + button);
        shop.Host.Step(2);
        Assert.Equal(scene, shop.World.Scenes.ActiveName);
    }
}
