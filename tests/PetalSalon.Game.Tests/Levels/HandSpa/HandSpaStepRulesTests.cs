/*
 * Checks single rules of the hand and foot spa by playing up to the step where a rule applies and
 * then acting there directly. AtStep drives HandSpaPlaythroughTests.PlaySpa and leaves it through
 * a private exception once the check has run, so a check starts from the state the earlier steps
 * left behind. The cases that count spots spread them out first and jump the held tool's tip
 * between them with TouchSpot. The nail case plays the whole spa and one nail instead, while the
 * button and level map cases need no spa play.
 */
using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Tests.Levels.HandSpaHost;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hand spa's counting rules, the rubbing hand, the nail loop's edges and the
/// buttons, each checked at its own step of a play by touch.</summary>
public class HandSpaStepRulesTests
{
    /// <summary>Thrown to end a play once the step under test is checked.</summary>
    private sealed class Checked : Exception;

    /// <summary>Plays by touch up to <paramref name="step"/>, runs <paramref name="check"/> there, stops.</summary>
    private static void AtStep(HandSpaHost level, string step, Action check)
    {
        // Assert.Throws accepts exactly Checked, so a failed assertion inside the check still
        // fails the test. A step name that PlaySpa never announces fails it too, because then
        // nothing is thrown.
        var thrown = Assert.Throws<Checked>(() => HandSpaPlaythroughTests.PlaySpa(level, (name, _) =>
        {
            if (!name.StartsWith(step, StringComparison.Ordinal)) return;
            check();
            // Leaves before PlaySpa goes on with the step, whose own touches and assertions expect
            // spots and tools that the check may have moved.
            throw new Checked();
        }));
        Assert.NotNull(thrown);
    }

    /// <summary>Touches one spot with the held tool's tip in a single jump, so only that spot counts.</summary>
    private static Vector2 TouchSpot(HandSpaHost level, SceneObject tool, Vector2 finger, SceneObject spot) =>
        level.TipTo(tool, finger, LevelHost.Flat(spot.Transform.Position), frames: 1);

    /// <summary>
    /// With ten spots, for example, six touches give a count of 6 and a slider of 0.6 while the
    /// tool still works. The seventh reaches 10 - 3 = 7, which stops the tool, sets the slider to 0
    /// and hides it, leaving spots 7 to 9 untouched.
    /// </summary>
    [Theory]
    [InlineData("2 shower", Shower, "/Hand/Foam")]
    [InlineData("6 hand mask", Brush, "/Hand/HandMask")]
    [InlineData("7 mask rinse", Shower, "/Hand/HandMask")]
    public void The_shower_and_mask_steps_end_at_the_spot_three_before_the_last_and_reset_the_slider(string step, string toolPath, string holder)
    {
        using var level = new HandSpaHost();
        AtStep(level, step, () =>
        {
            var m = level.Manager;
            // Spread far apart, so that the tip touches one spot at a time.
            level.SpreadOut(holder + "/Spots", 1.6f, lowRow: -1.5f, rowStep: 1.8f);
            var spots = level.Find(holder + "/Spots").Children;
            int n = spots.Count;
            var tool = level.Find(toolPath);
            var finger = level.At(toolPath);
            level.Host.TouchDown(finger);
            level.Hold(finger, 0.3f);
            for (int k = 0; k < n - 4; k++) finger = TouchSpot(level, tool, finger, spots[k]);
            Assert.Equal(n - 4, m.MaskCounter);
            Assert.Equal((n - 4f) / n, level.Slider, 4);
            Assert.True(level.Shown("/Canvas/StatusSlider"));
            Assert.False(level.Tool(toolPath).isStop);

            // The loop ended at index n - 5, so this is the first untouched spot and touch number
            // n - 3.
            TouchSpot(level, tool, finger, spots[n - 4]);
            Assert.Equal(n - 3, m.MaskCounter);
            Assert.True(level.Tool(toolPath).isStop);
            Assert.Equal(0f, level.Slider);
            Assert.False(level.Shown("/Canvas/StatusSlider"));
            // The three spots never touched are done with the rest: none counts any more.
            Assert.All(spots, s => Assert.False(s.GetComponent<CircleTrigger>()!.Enabled));
        });
    }

    /// <summary>
    /// Progress follows distinct spots, not contacts: three visits to one spot leave the count at 1
    /// and the slider at 1 / n.
    /// </summary>
    [Theory]
    [InlineData("1 foam", Shampoo, "/Hand/Foam")]
    [InlineData("6 hand mask", Brush, "/Hand/HandMask")]
    public void Touching_the_same_spot_again_counts_once(string step, string toolPath, string holder)
    {
        using var level = new HandSpaHost();
        AtStep(level, step, () =>
        {
            level.SpreadOut(holder + "/Spots", 1.6f, lowRow: -1.5f, rowStep: 1.8f);
            var spots = level.Find(holder + "/Spots").Children;
            var tool = level.Find(toolPath);
            var finger = level.At(toolPath);
            level.Host.TouchDown(finger);
            level.Hold(finger, 0.3f);
            for (int again = 0; again < 3; again++)
            {
                finger = TouchSpot(level, tool, finger, spots[0]);
                // Takes the tip away from the spot, so that the next pass enters it afresh instead
                // of resting on it.
                finger = level.TipTo(tool, finger, new Vector2(3.5f, -6f), frames: 1);
            }
            Assert.Equal(1, level.Manager.MaskCounter);
            Assert.Equal(1f / spots.Count, level.Slider, 4);
            Assert.True(level.MaskOn(spots[0]));
            // A neighbour still unmasked shows that the jumps reached no second spot.
            Assert.False(level.MaskOn(spots[1]));
        });
    }

    /// <summary>
    /// The name tells whether the hand is held, so it must change on touch down and change back on
    /// release. Rubbing has to work under both names, or a child who grabs the hand itself would
    /// get no progress.
    /// </summary>
    [Fact]
    public void The_rubbing_hand_is_called_rubObj2_while_a_touch_is_down_on_it_and_handRub2_again_after()
    {
        using var level = new HandSpaHost();
        AtStep(level, "5 hand rub", () =>
        {
            // A first touch brings the hand over; the next one goes down on the hand itself.
            var hand = level.Find(RubHand);
            var aside = new Vector2(2.5f, -2f);
            level.Host.TouchDown(aside);
            level.Host.Step();
            level.Host.TouchUp(aside);
            level.Host.Step();
            Assert.Equal("handRub2", hand.Name);
            // Goes down where the first touch left the hand, so this one lands on it.
            level.Host.TouchDown(aside);
            level.Host.Step();
            // Read from the object found before the touches, so the check needs no lookup by a
            // name that is changing.
            Assert.Equal("rubObj2", hand.Name);
            var finger = level.MoveFinger(aside, level.Back);
            Assert.True(level.Manager.fillValue > 0, "it rubs under its held name");
            level.Host.TouchUp(finger);
            level.Host.Step();
            Assert.Equal("handRub2", hand.Name);
            Assert.True(level.Shown("/Spa/HandIndi"), "let go, the hint shows where to rub");
        });
    }

    /// <summary>
    /// A scale of 0 on one axis makes the matrix determinant 0.35 * 0.35 * 0 = 0, so it has no
    /// ordinary inverse, and Matrix4x4.Invert yields NaN for such a matrix. The shower step is the
    /// first one announced after the shampoo has been given that scale.
    /// </summary>
    [Fact]
    public void A_finished_tool_scaled_flat_still_converts_between_world_and_local_positions()
    {
        using var level = new HandSpaHost();
        AtStep(level, "2 shower", () =>
        {
            // The shampoo ended with the scale (0.35, 0.35, 0) the step gives it.
            Assert.Equal(new Vector3(0.35f, 0.35f, 0), level.Find(Shampoo).Transform.LocalScale);
            var tip = level.Find(Shampoo + "/shampooCollider").Transform;
            // Lies at z = 0, since a tool flattened along z cannot reach other depths through its
            // children.
            var point = new Vector3(1.25f, -2.5f, 0);
            tip.Position = point;
            Assert.True(Vector3.Distance(point, tip.Position) < 1e-4f, $"the tip landed at {tip.Position}");
            // M11 covers the scale and rotation part and M41 the translation along x.
            Assert.True(float.IsFinite(tip.WorldToLocal.M11) && float.IsFinite(tip.WorldToLocal.M41));
        });
    }

    [Fact]
    public void A_finished_nail_cannot_be_picked_again_and_only_the_fifth_done_press_leads_on()
    {
        using var level = new HandSpaHost();
        HandSpaPlaythroughTests.PlaySpa(level);
        HandSpaPlaythroughTests.TreatNail(level, 2);
        level.Host.TapUi("/Canvas/Done");
        level.Run(1.2f);
        // Finishing the nail raised the counter; the done press only returned to the hand, so it
        // stays at 1.
        Assert.Equal(1, level.Manager.nailCounter);

        // Its ring is gone: a tap where it was leaves the whole hand in view.
        var ring = level.At(Circle(2));
        // The hidden ring still has a position to tap. Picking a nail hides /Hand and shows
        // /Finger, so those two checks below would reveal a second pick.
        level.Host.Tap(ring);
        level.Run(0.5f);
        Assert.True(level.Shown("/Hand"));
        Assert.False(level.Shown("/Finger"));
        Assert.Equal(2, level.Manager.nailSelected);

        // A done press with fewer than five nails finished never leads on.
        level.Manager.doneBtnPress();
        // Called directly because the button is hidden after its press. The wait of 1.5 s outlasts
        // the one second that the fifth press takes to change the scene.
        level.Run(1.5f);
        Assert.Equal("handSpa", level.World.Scenes.ActiveName);
        Assert.Equal(1, level.Manager.nailCounter);
    }

    [Theory]
    [InlineData("/Canvas/Back", "level9")]
    [InlineData("/Canvas/Home", "Selection1")]
    public void Back_goes_to_the_spa_hub_and_home_to_the_level_map(string button, string scene)
    {
        using var level = new HandSpaHost("footSpa");
        level.Host.TapUi(button);
        level.Host.Step(2);
        Assert.Equal(level.World.Scenes.Resolve(scene), level.World.Scenes.ActiveName);
        Assert.Empty(level.Errors);
    }

    [Fact]
    public void The_first_music_press_shows_the_off_picture_and_stops_the_music()
    {
        using var level = new HandSpaHost();
        level.Run(0.2f);
        // Makes sure the music was running, or the silence checked at the end would prove nothing.
        Assert.True(level.Playing("/Spa/Sounds/music"));
        level.Host.TapUi("/Canvas/Music");
        level.Host.Step();
        Assert.Equal("art/ui/music-off.svg", level.Get<UiImage>("/Canvas/Music").Sprite?.Path);
        Assert.False(level.Playing("/Spa/Sounds/music"));
    }

    /// <summary>
    /// Starts at the level map in a plain GameHost, because the pad and the stored girl are what is
    /// tested; HandSpaHost would open the scene itself. Girl 3 must be stored before loading and
    /// then appear in the drawing's path.
    /// </summary>
    [Theory]
    [InlineData(11, "handSpa", "art/hands/girl3-hand.svg")]
    [InlineData(12, "footSpa", "art/hands/girl3-foot.svg")]
    public void Its_level_map_pad_opens_the_scene_with_the_chosen_girl(int pad, string scene, string drawing)
    {
        using var game = new GameHost();
        game.World.Store.SetInt("girlSelected", 3);
        game.Load("Selection1");
        game.Step();
        game.Tap("/Canvas/Next");
        game.RunFor(1.5f);
        Assert.Equal(pad.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Get<UiText>("/Canvas/Page2/" + scene + "/Number").Text);
        game.Tap("/Canvas/Page2/" + scene);
        game.RunFor(1.1f);
        Assert.Equal(scene, game.Scene);
        game.Step();
        Assert.Equal(drawing, game.Get<SpriteRenderer>("/Hand").Sprite?.Path);
        Assert.Empty(game.Errors);
    }
}
