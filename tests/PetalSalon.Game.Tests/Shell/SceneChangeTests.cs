/*
 * Builds small scenes in code to time LoadSceneControl and AdMobManager without the game's scene
 * files. LoadScene either loads after delayTime, or, with an ad panel and a pacing object, shows
 * the loading panel, waits about 2 s for the hand-back that swaps it for the ad panel, and loads
 * only after LoadSceneAfterAd. The fixture puts the pacing object in the world before the first
 * scene, so it is there when the changer needs it. Hand-backs are counted by a component on the ad
 * panel each time that panel is enabled.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Tests.Shell;

/// <summary>The scene changer's two paths and the pacing object's hand-back.</summary>
public class SceneChangeTests
{
    /// <summary>A scene changer with a loading panel and, optionally, an ad panel; plus a pacing object.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameWorld Game;
        public LoadSceneControl Changer = null!;
        public SceneObject Panel = null!;
        public SceneObject? AdPanel;
        public int HandBacks;

        /// <summary>
        /// The scene's name is a parameter because the pacing object treats a scene called Load
        /// differently.
        /// </summary>
        public Fixture(bool withAdPanel, string sceneName = "Menu", float dt = 0.02f)
        {
            Game = new GameWorld(dt);
            var w = Game.World;
            w.Scenes.Register(sceneName, world => Build(world, withAdPanel));
            w.Scenes.Register("Next", world => world.CreateObject("NextRoot"));
            w.Scenes.Register("Load", world => Build(world, withAdPanel));
            // Created outside the scene builders, so a scene load does not make a second one.
            w.CreateObject("Pacing").AddComponent<AdMobManager>();
            w.Scenes.LoadImmediately(sceneName);
            Game.Step();
        }

        /// <summary>
        /// Runs on every load of the scene, so Changer, Panel and AdPanel point at the objects of
        /// the latest load.
        /// </summary>
        private void Build(World world, bool withAdPanel)
        {
            var root = world.CreateObject("Changer");
            Changer = root.AddComponent<LoadSceneControl>();
            Changer.delayTime = 0.5f;
            Panel = world.CreateObject("LoadPanel");
            Panel.SetActive(false);
            Changer.loadPanel = Panel;
            if (withAdPanel)
            {
                AdPanel = world.CreateObject("AdPanel");
                Changer.adPanelCtrl = AdPanel.AddComponent<HandBackCounter>();
                // Set only after AddComponent, so an OnEnable raised while the component is being
                // added finds null and is not counted. The panel is then hidden, and its next
                // activation counts as a hand-back.
                AdPanel.GetComponent<HandBackCounter>()!.Fixture = this;
                AdPanel.SetActive(false);
            }
        }

        public void Dispose() => Game.Dispose();
    }

    private sealed class HandBackCounter : Component
    {
        public Fixture? Fixture;
        protected override void OnEnable() { if (Fixture != null) Fixture.HandBacks++; }
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void The_direct_path_loads_after_exactly_the_delay_without_a_loading_panel(float dt)
    {
        using var f = new Fixture(withAdPanel: false, dt: dt);
        f.Changer.LoadScene("Next");
        Assert.Contains("showing load Panel 2", f.Game.Messages);
        Assert.False(f.Panel.ActiveSelf);

        // The load is asked for on the first frame at or after 0.5 s and takes effect on the next frame.
        f.Game.Run(0.5f - dt);
        // With dt 0.02 the run above covers 0.48 s and this frame reaches 0.5 s; with dt 0.1 it is
        // 0.4 s and then 0.5 s. The scene must still be Menu here and change on the following
        // frame.
        f.Game.Step();
        Assert.Equal("Menu", f.Game.World.Scenes.ActiveName);
        f.Game.Step();
        Assert.Equal("Next", f.Game.World.Scenes.ActiveName);
    }

    [Fact]
    public void The_ad_path_keeps_the_loading_panel_until_the_hand_back_and_loads_only_after_the_close()
    {
        using var f = new Fixture(withAdPanel: true);
        f.Changer.LoadScene("Next");
        var log = f.Game.Messages.ToList();
        // Skipping to the first message and taking four checks both the order and that nothing is
        // logged in between.
        Assert.Equal(["showing load Panel 1", "Init called", "showing load Panel", "Interstetial is calleedddddddddvvvvvvvvvvvvvvv"],
            log.SkipWhile(m => m != "showing load Panel 1").Take(4));
        Assert.True(f.Panel.ActiveSelf);
        Assert.False(AdMobManager.Instance!.isStart);

        // The hand-back is due 2 s after the call: at 1.9 s the loading panel is still up, and at
        // 2.1 s the ad panel has taken its place.
        f.Game.Run(1.9f);
        Assert.True(f.Panel.ActiveSelf);
        Assert.False(f.AdPanel!.ActiveSelf);
        f.Game.Run(0.2f);
        Assert.False(f.Panel.ActiveSelf);
        Assert.True(f.AdPanel.ActiveSelf);

        // Five seconds with the ad panel open show that no timer loads the scene; it takes the
        // call below.
        f.Game.Run(5f);
        Assert.Equal("Menu", f.Game.World.Scenes.ActiveName);
        f.Changer.LoadSceneAfterAd();
        // Covers the delayTime of 0.5 s and the extra frame on which the load takes effect.
        f.Game.Run(0.6f);
        Assert.Equal("Next", f.Game.World.Scenes.ActiveName);
    }

    [Fact]
    public void The_hand_back_arrives_at_time_scale_zero()
    {
        using var f = new Fixture(withAdPanel: true);
        // With scaled time standing still, a hand-back after about 2 s proves that the wait does
        // not depend on the time scale.
        f.Game.World.Time.TimeScale = 0;
        f.Changer.LoadScene("Next");
        f.Game.Run(2.05f);
        Assert.Equal(1, f.HandBacks);
    }

    [Fact]
    public void There_is_no_hand_back_in_the_scene_named_Load()
    {
        using var f = new Fixture(withAdPanel: true, sceneName: "Load");
        f.Changer.LoadScene("Next");
        // Well past the 2 s wait, so a hand-back would have come by now; without one the loading
        // panel stays up.
        f.Game.Run(3f);
        Assert.Equal(0, f.HandBacks);
        Assert.True(f.Panel.ActiveSelf);
        Assert.DoesNotContain("Interstetial is calleedddddddddvvvvvvvvvvvvvvv", f.Game.Messages);
    }

    [Fact]
    public void Two_calls_a_second_apart_hand_back_twice_a_second_apart()
    {
        using var f = new Fixture(withAdPanel: true);
        var pacing = AdMobManager.Instance!;
        pacing.ShowInterstitialAd();
        f.Game.Run(1f);
        pacing.ShowInterstitialAd();
        // The calls were made at 0 s and 1 s. This is 2.02 s, when only the first is due; the
        // second follows by 3.02 s.
        f.Game.Run(1.02f);
        Assert.Equal(1, f.HandBacks);
        // OnEnable fires only when an inactive object becomes active, so the panel must be hidden
        // for the second hand-back to be counted.
        f.AdPanel!.SetActive(false);
        f.Game.Run(1f);
        Assert.Equal(2, f.HandBacks);
    }

    [Fact]
    public void A_second_pacing_object_removes_itself()
    {
        using var f = new Fixture(withAdPanel: true);
        var first = AdMobManager.Instance;
        var second = f.Game.World.CreateObject("Pacing2").AddComponent<AdMobManager>();
        f.Game.Step();
        Assert.Same(first, AdMobManager.Instance);
        Assert.True(second.IsRemoved);
        // A scene change must leave the first pacing object in place, both as Instance and in the
        // world.
        f.Game.World.Scenes.Load("Next");
        f.Game.Step();
        Assert.Same(first, AdMobManager.Instance);
        Assert.NotNull(f.Game.World.Find("/Pacing"));
    }
}
