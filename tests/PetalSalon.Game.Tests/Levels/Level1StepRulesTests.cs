using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The rules of the steps against the real scene: thresholds, slider steps, the return
/// strip, the dryer's mirroring, the steamer and the popup's timing.</summary>
public class Level1StepRulesTests
{
    /// <summary>Each counted step as the scene has it: its tool, its spots, the touch on which it
    /// completes (n - 1 or n of its spots) and the group size m whose 1/m the slider moves by.</summary>
    public static TheoryData<string, string, string, int, int> CountedSteps => new()
    {
        { "1 shampoo", "/Page0/shampo", "/DropsParent", 9, 10 },
        { "2 foam rub", "/Hand1", "/Masks", 9, 10 },
        { "3 rinse", "/Page0/shower", "/WaterMask", 10, 10 },
        { "4 towel", "/Page1/Towel", "/WaterMask", 9, 10 },
        { "6 conditioner", "/Page2/Conditioner", "/ConditionerDrops", 7, 8 },
        { "7 conditioner rub", "/Hand2", "/ConditionerMask", 10, 10 },
        { "11 oil", "/Page4/Oil", "/OilDrops", 5, 10 }, // the slider steps by the 10 shampoo drops
        { "12 oil rub", "/Hand3", "/OilMask", 9, 10 },
    };

    [Theory]
    [MemberData(nameof(CountedSteps))]
    public void A_step_played_spot_by_spot_completes_on_its_touch_and_the_slider_steps_by_its_group(string step, string tool, string spots, int completesOn, int m)
    {
        using var level = new Level1Host();
        int completedAt = 0;
        var shown = new List<float>();
        Level1PlaythroughTests.PlayToPopup(level, out _, (name, _) =>
        {
            if (name != step) return;
            // Spots far enough apart that the tip, jumping from spot to spot, touches one at a time.
            level.SpreadOut(spots, 1.5f);
            var obj = level.Find(tool);
            var finger = Level1Host.Flat(obj.Transform.Position);
            level.Host.TouchDown(finger);
            level.Hold(finger, 0.6f);
            foreach (var spot in level.Spots(spots))
            {
                finger = level.TipTo(obj, finger, spot, frames: 1);
                if (!level.BoxOn(tool)) { completedAt = shown.Count + 1; break; } // retired: complete
                shown.Add(level.Slider);
            }
            level.Host.TouchUp(finger);
        });
        Assert.Equal(completesOn, completedAt);
        Assert.Equal(Enumerable.Range(1, completesOn - 1).Select(k => k / (float)m), shown, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(0, level.Slider);
    }

    [Fact]
    public void Shampoo_completes_on_the_ninth_of_ten_drops_but_the_rinse_needs_all_ten_spots()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        // Spots set out in two rows far enough apart that the tip, jumping from spot to spot,
        // touches only the spot it lands on.
        level.SpreadOut("/DropsParent", 1.2f);
        level.SpreadOut("/WaterMask", 1.5f);
        var drops = level.Spots("/DropsParent");
        Assert.Equal(10, drops.Length);
        level.Work("/Page0/shampo", drops.Take(8), frames: 1);
        Assert.NotEqual("Done", level.Find("/Page0/shampo").Tag);
        level.Work("/Page0/shampo", drops.Skip(8).Take(1), frames: 1);
        Assert.Equal("Done", level.Find("/Page0/shampo").Tag);
        level.Run(0.8f);
        level.Work("/Hand1", level.Spots("/Masks"));
        level.Run(0.8f);

        var water = level.Spots("/WaterMask");
        Assert.Equal(10, water.Length);
        level.Work("/Page0/shower", water.Take(9), frames: 1);
        Assert.False(level.BoxOn("/Page1/Towel"));
        level.Work("/Page0/shower", water.Skip(9), frames: 1);
        Assert.True(level.BoxOn("/Page1/Towel"));
    }

    [Fact]
    public void The_return_strip_sends_a_held_tool_back_and_its_trigger_returns_on_release()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        var bottle = level.Find("/Page0/shampo");
        var drag = level.Drag("/Page0/shampo");
        var rest = bottle.Transform.LocalPosition;
        var finger = Level1Host.Flat(bottle.Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(finger, 0.6f);
        Assert.Equal("art/tools/shampoo-open.svg", level.Host.Get<SpriteRenderer>("/Page0/shampo").Sprite!.Path);

        // Down into the strip: the bottle stops following, closes and glides home while still held.
        level.Host.TouchMove(new Vector2(finger.X, -5.2f));
        level.Host.TouchMove(new Vector2(finger.X, -5.2f));
        Assert.True(drag.HitBlack);
        Assert.False(level.BoxOn("/Page0/shampo"));
        Assert.Equal("art/tools/shampoo.svg", level.Host.Get<SpriteRenderer>("/Page0/shampo").Sprite!.Path);
        level.Hold(new Vector2(3, 0), 0.7f);
        Assert.Equal(rest, bottle.Transform.LocalPosition);
        Assert.False(level.BoxOn("/Page0/shampo")); // still held after the 0.5 s restore
        Assert.Equal(0, Degrees(bottle.Transform.LocalEulerAngles.Z), 3);

        level.Host.TouchUp(new Vector2(3, 0));
        Assert.True(level.BoxOn("/Page0/shampo"));
        Assert.False(drag.HitBlack);

        // Let go at once after touching the strip: the trigger is back at the release and stays.
        level.Host.TouchDown(finger);
        level.Host.TouchMove(new Vector2(finger.X, -5.2f));
        level.Host.TouchMove(new Vector2(finger.X, -5.2f));
        level.Host.TouchUp(new Vector2(finger.X, -5.2f));
        Assert.True(level.BoxOn("/Page0/shampo"));
        level.Run(0.6f);
        Assert.True(level.BoxOn("/Page0/shampo"));
        // Home again, bobbing its hint between its rest position and a little above it.
        Assert.False(drag.IsDone);
        Assert.InRange(Vector3.Distance(rest, bottle.Transform.LocalPosition), 0, 0.3f);
    }

    [Fact]
    public void Letting_go_of_the_shampoo_closes_it_and_stands_it_upright_within_half_a_second()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        var bottle = level.Find("/Page0/shampo");
        var finger = Level1Host.Flat(bottle.Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(finger + new Vector2(0, 2), 0.6f);
        Assert.Equal(330, Degrees(bottle.Transform.LocalEulerAngles.Z), 1);
        level.Host.TouchUp(finger + new Vector2(0, 2));
        Assert.Equal("art/tools/shampoo.svg", level.Host.Get<SpriteRenderer>("/Page0/shampo").Sprite!.Path);
        level.Run(0.5f);
        Assert.Equal(0, Degrees(bottle.Transform.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void A_tool_caught_on_its_way_home_still_goes_back_to_its_rest_position_and_layer()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        var bottle = level.Find("/Page0/shampo");
        var sprite = level.Host.Get<SpriteRenderer>("/Page0/shampo");
        var rest = bottle.Transform.LocalPosition;
        var finger = Level1Host.Flat(bottle.Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(new Vector2(-1.4f, 1.5f), 0.3f);
        level.Host.TouchUp(new Vector2(-1.4f, 1.5f));
        level.Run(0.15f); // gliding home, about half way
        var caught = Level1Host.Flat(bottle.Transform.Position);
        Assert.True(caught.Y > rest.Y + 1, "the bottle was already home");
        level.Host.TouchDown(caught);
        level.Host.TouchUp(caught);
        level.Run(1f);
        // Home (give or take its hint's little bob), not where it was caught, and back in its layer.
        Assert.InRange(Vector3.Distance(rest, bottle.Transform.LocalPosition), 0, 0.3f);
        Assert.Equal(20, sprite.SortingOrder);
    }

    [Theory]
    [InlineData(2.5f, 0.75f, -40f)]
    [InlineData(-2.5f, -0.75f, 40f)]
    public void The_dryer_points_at_the_head_from_either_side(float x, float scaleX, float turn)
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        level.Manager.Right();
        level.Manager.TowelCollider(); // the towel steps make the dryer usable
        for (int i = 1; i < level.Find("/WaterMask").ChildCount - 1; i++) level.Manager.TowelCollider();
        level.Run(1.2f);
        var dryer = level.Find("/Page1/Dryer");
        var finger = Level1Host.Flat(dryer.Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(new Vector2(x, 0), 0.7f);
        Assert.Equal(new Vector3(scaleX, 0.75f, 0.75f), dryer.Transform.LocalScale);
        Assert.Equal(Degrees(turn), Degrees(dryer.Transform.LocalEulerAngles.Z), 2);
        level.Host.TouchUp(new Vector2(x, 0));
    }

    [Fact]
    public void The_steamer_works_once_and_fourteen_seconds_later_the_oil_page_slides_in()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        // The steamer's turn comes with the second towel, after the drying.
        for (int i = 0; i < level.Find("/WaterMask").ChildCount - 1; i++) level.Manager.TowelCollider();
        Assert.False(level.BoxOn("/Page3/Steamerbtn"));
        while (!level.BoxOn("/Page2/Conditioner")) level.Manager.DyerCollider();
        level.Run(1.2f); // the drying turns the page by itself
        while (level.Manager.CurrentPage < 3) level.Manager.Right();
        for (int i = 0; i < level.Find("/WaterMask").ChildCount - 1; i++) level.Manager.TowelCollider();
        level.Run(1.2f);
        Assert.True(level.BoxOn("/Page3/Steamerbtn"));

        level.Tap("/Page3/Steamerbtn");
        var tapped = level.Time;
        Assert.False(level.BoxOn("/Page3/Steamerbtn"));
        Assert.True(level.Shown("/SteamerHead/Steam"));
        Assert.True(level.Host.Get<SoundSource>("/SoundManager/steamer").IsPlaying);
        level.Run(1f);
        level.Tap("/Page3/Steamerbtn"); // a second tap finds no trigger
        level.Run(12.8f);
        Assert.True(level.Shown("/SteamerHead/Steam"));
        Assert.False(level.BoxOn("/Page4/Oil"));
        Assert.Equal(3, level.Manager.CurrentPage);

        level.Host.RunUntil(() => level.BoxOn("/Page4/Oil"), 1f, "the oil bottle");
        Assert.InRange(level.Time - tapped, 13.98f, 14.04f);
        Assert.False(level.Shown("/SteamerHead/Steam"));
        Assert.False(level.Host.Get<SoundSource>("/SoundManager/steamer").IsPlaying);
        Assert.Equal(4, level.Manager.CurrentPage);
        level.Run(3f); // no second run: the oil stays the step in play
        Assert.True(level.BoxOn("/Page4/Oil"));
        Assert.Equal(4, level.Manager.CurrentPage);
        Assert.False(level.Shown("/SteamerHead/Steam"));
    }

    [Fact]
    public void The_popup_shows_its_stars_0_4_s_apart_and_cheers_0_6_s_after_the_last_star_sound()
    {
        using var level = new Level1Host();
        level.Run(2.5f);
        for (int i = 0; i < level.Find("/OilMask").ChildCount - 1; i++) level.Manager.Hand3Rubbibg();
        float end = level.Time;

        var stars = Enumerable.Range(0, 3).Select(k => level.Find($"/Canvas/LevelUpPopUp/Card/Slot{k}/Star")).ToArray();
        var starSound = level.Host.Get<SoundSource>("/Star");
        var cheer = level.Host.Get<SoundSource>("/Cheer");
        var shown = new List<float>();
        var starSounds = new List<float>();
        float popup = -1, cheered = -1;
        bool wasPlaying = false;
        while (cheered < 0 && level.Time - end < 6)
        {
            level.Host.Step();
            if (popup < 0 && level.Shown("/Canvas/LevelUpPopUp")) popup = level.Time;
            if (shown.Count < 3 && stars[shown.Count].ActiveInHierarchy) shown.Add(level.Time);
            if (starSound.IsPlaying && (!wasPlaying || starSound.PlaybackTime < 0.05)) if (starSounds.Count == 0 || level.Time - starSounds[^1] > 0.1f) starSounds.Add(level.Time);
            wasPlaying = starSound.IsPlaying;
            if (cheer.IsPlaying) cheered = level.Time;
        }
        const float frame = 1 / 60f + 0.001f;
        Assert.InRange(popup - end, 1.3f - frame, 1.3f + frame);
        Assert.Equal(3, shown.Count);
        Assert.Equal(3, starSounds.Count);
        Assert.InRange(shown[0] - popup, 0.6f - frame, 0.6f + frame);
        for (int k = 1; k < 3; k++)
        {
            Assert.InRange(shown[k] - shown[k - 1], 0.4f - frame, 0.4f + frame);
            Assert.InRange(starSounds[k] - starSounds[k - 1], 0.4f - frame, 0.4f + frame);
        }
        Assert.InRange(starSounds[0] - shown[0], 0.2f - frame, 0.2f + frame);
        Assert.InRange(cheered - starSounds[2], 0.6f - frame, 0.6f + frame);
        Assert.True(level.Shown("/WinningParticles"));
    }

    /// <summary>An angle in degrees brought into 0 to 360 (0 also for a hair under 360).</summary>
    private static float Degrees(float z)
    {
        var d = ((z % 360) + 360) % 360;
        return d > 359.999f ? 0 : d;
    }
}
