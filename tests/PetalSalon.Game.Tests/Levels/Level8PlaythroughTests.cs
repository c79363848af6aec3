using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The whole face spa played with one finger, from the foam to the popup.</summary>
public class Level8PlaythroughTests
{
    /// <summary>Where the towel and the steamer are held: over the middle of the face.</summary>
    private static readonly Vector2 Face = new(0, 1.4f);

    [Theory]
    [InlineData("Next", "Level1")]
    [InlineData("Replay", "Level8")]
    [InlineData("Home", "girlSelection")]
    public void All_thirteen_steps_by_touch_then_the_popup_button_loads_its_scene(string button, string scene)
    {
        using var level = new Level8Host();
        var reports = PlayToPopup(level);
        // Reports of contact a fill step takes: 0.02 reaches 0.9 on the 114th, 0.03 on the 76th, 0.01 on the 230th.
        Assert.Equal(new Dictionary<string, int>
        {
            ["towel"] = 114, ["cream"] = 114, ["rub"] = 76, ["lotion"] = 114, ["nose rub"] = 230, ["mask towel"] = 114, ["steamer"] = 230,
        }, reports);

        Assert.Empty(level.Host.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
        level.Host.TapUi("/Canvas/LevelUpPopUp/Card/" + button);
        level.Host.Step(2);
        Assert.Equal(scene, level.World.Scenes.ActiveName);
    }

    /// <summary>Plays every step, checking what the child sees after each; returns the contact
    /// reports each fill step took. <paramref name="beforeStep"/> runs when a step's tool is ready,
    /// with the step's name and the tools in turn.</summary>
    internal static Dictionary<string, int> PlayToPopup(Level8Host level, Action<string, string[]>? beforeStep = null)
    {
        void Before(string step, params string[] inTurn) => beforeStep?.Invoke(step, inTurn);
        var reports = new Dictionary<string, int>();
        var m = level.Manager;
        PlayToHandRub(level, reports, beforeStep);

        // 6 the hand rubs each eye: the finger goes down on the eye, the hand jumps there.
        Assert.Equal(0, m.creamCount);
        for (int eye = 0; eye < 2; eye++)
        {
            level.Host.RunUntil(() => m.isHandRubTurn, 3f, "the hand rub");
            Assert.True(level.Shown("/HandIndi"));
            var finger = level.At("/DarkCircle" + eye);
            level.Host.TouchDown(finger);
            level.Host.Step();
            Assert.True(Vector2.Distance(finger, level.At("/handRub")) < 0.001f, "the hand jumps to the finger");
            var count = HoldFill(level, finger, 0.03f, () => !m.isHandRubTurn);
            if (eye == 0) reports["rub"] = count;
            level.Host.TouchUp(finger);
            Assert.Equal(0f, level.Alpha("/DarkCircle" + eye));
            Assert.Equal(0f, level.Alpha("/Cream" + eye));
        }
        Assert.Equal(2, m.creamCount);

        // 7 tweezers pluck the stray hairs of each eyebrow.
        for (int brow = 0; brow < 2; brow++)
        {
            level.WaitReady("/Group2/twizer");
            Before("7 tweezers, eyebrow " + brow, "/Group2/twizer");
            var finger = level.Bring("/Group2/twizer", level.At($"/Brow{brow}/dummyEyeBrow"));
            level.Host.TouchUp(finger);
            level.Host.RunUntil(() => !level.Shown($"/EyebrowHairs/Hair{brow * 5 + 4}"), 5f, "the plucked hairs");
            for (int h = 0; h < 10; h++) Assert.Equal(h >= brow * 5 + 5, level.Shown($"/EyebrowHairs/Hair{h}"));
        }

        // 8 lotion on the nose, 9 the second hand rubs it in.
        level.WaitReady("/Group3/lotion", 8f);
        Before("8 lotion", "/Group3/lotion");
        reports["lotion"] = Fill(level, "/Group3/lotion", level.At("/blackHeads"), 0.02f, () => level.Tool("/Group3/lotion").isStop);
        Assert.Equal(1f, level.Alpha("/blackHeads/Lotion"));
        level.Host.RunUntil(() => m.isHandRubTurn2, 3f, "the nose rub");
        var nose = level.At("/blackHeads");
        level.Host.TouchDown(nose);
        reports["nose rub"] = HoldFill(level, nose, 0.01f, () => !m.isHandRubTurn2);
        level.Host.TouchUp(nose);
        Assert.Equal(0f, level.Alpha("/blackHeads/Lotion"));

        // 10 the strip goes on the nose, the timer runs, the strip comes off with the blackheads.
        level.WaitReady("/Group3/strip");
        Before("10 strip", "/Group3/strip");
        level.Host.TouchUp(level.Bring("/Group3/strip", nose));
        Assert.True(level.Shown("/blackHeads/Strip"));
        Assert.False(level.Shown("/Group3/strip"));
        level.Run(0.8f);
        Assert.True(level.Host.Get<SoundSource>("/Sounds/clock").IsPlaying);
        Assert.True(level.Find("/Clock").Transform.LocalScale.X > 0.9f);
        level.Run(4.3f);
        Assert.False(level.Host.Get<SoundSource>("/Sounds/clock").IsPlaying);
        Assert.False(level.Host.Get<SpriteRenderer>("/blackHeads").Enabled);

        // 11 the face mask: brushed on, then the shower and the towel again, this time on the mask.
        level.WaitReady("/Group1/BrushHolder/brush", 6f);
        Assert.False(level.Shown("/Group1/shampoo"));
        Before("11 face mask", "/Group1/BrushHolder/brush");
        var maskSpots = level.Spots("/FaceMask/Spots");
        level.Work("/Group1/BrushHolder/brush", maskSpots);
        Assert.True(m.isFaceMaskTurn);
        Assert.All(level.Find("/FaceMask/Spots").Children, s => Assert.True(s.GetComponent<SpriteMask>()!.Enabled));
        level.WaitReady("/Group1/shower");
        Before("11 mask rinse", "/Group1/shower");
        level.Work("/Group1/shower", maskSpots);
        Assert.False(level.Shown("/FaceMask"));
        level.WaitReady("/Group1/towel");
        Before("11 mask towel", "/Group1/towel");
        reports["mask towel"] = Fill(level, "/Group1/towel", Face, 0.02f, () => level.Tool("/Group1/towel").isStop);

        // 12 the towel ended in the cucumber group: a slice on each eye, the timer, the slices go.
        level.WaitReady("/Group5/Slice0/cocumber", 6f);
        Assert.Equal(new Vector3(-10, 0, 0), level.Find("/Group1").Transform.LocalPosition);
        for (int eye = 0; eye < 2; eye++)
        {
            level.WaitReady($"/Group5/Slice{eye}/cocumber");
            Before("12 cucumber, eye " + eye, $"/Group5/Slice{eye}/cocumber");
            level.Host.TouchUp(level.Bring($"/Group5/Slice{eye}/cocumber", level.At($"/Eye{eye}/cocumberF")));
            Assert.True(level.Host.Get<SpriteRenderer>($"/Eye{eye}/cocumberF").Enabled);
        }
        level.Run(1f);
        Assert.True(level.Host.Get<SoundSource>("/Sounds/clock").IsPlaying);
        level.Run(4.3f);
        Assert.False(level.Host.Get<SoundSource>("/Sounds/clock").IsPlaying);
        Assert.All(level.Manager.cocumberF, slice => Assert.True(slice.Transform.Position.Y < -7.3f, "the slices have left the eyes"));

        // 13 the steamer over the face; then the popup.
        level.WaitReady("/Group5/steamer");
        Before("13 steamer", "/Group5/steamer");
        reports["steamer"] = Fill(level, "/Group5/steamer", Face, 0.01f, () => level.Tool("/Group5/steamer").isStop);
        level.Host.RunUntil(() => level.Shown("/WinningParticles"), 5f, "the winning particles");
        Assert.True(level.Host.Get<SoundSource>("/Sounds/cheer").IsPlaying);
        Assert.True(level.Shown("/Canvas/LevelUpPopUp"));
        for (int k = 0; k < 3; k++)
        {
            var star = level.Find($"/Canvas/LevelUpPopUp/Card/Slot{k}/Star");
            Assert.True(star.ActiveInHierarchy);
            level.Run(0.4f);
            Assert.Equal(Vector3.One, star.Transform.LocalScale);
        }
        return reports;
    }

    /// <summary>Steps 1 to 5: foam, shower, towel, roller and the cream on both eyes.</summary>
    internal static void PlayToHandRub(Level8Host level, Dictionary<string, int> reports, Action<string, string[]>? beforeStep = null)
    {
        void Before(string step, params string[] inTurn) => beforeStep?.Invoke(step, inTurn);
        var m = level.Manager;
        // 1 foam: the first group slides in, the shampoo's nozzle puts foam on every spot.
        level.WaitReady("/Group1/shampoo");
        Before("1 foam", "/Group1/shampoo");
        Assert.Equal(Vector3.Zero, level.Find("/Group1").Transform.LocalPosition);
        Assert.True(level.Shown("/Foam"));
        var foamSpots = level.Spots("/Foam/Spots");
        level.Work("/Group1/shampoo", foamSpots);
        Assert.All(level.Find("/Foam/Spots").Children, s => Assert.True(s.GetComponent<SpriteMask>()!.Enabled));
        Assert.True(level.Tool("/Group1/shampoo").isStop);
        Assert.False(level.Shown("/Canvas/StatusSlider"));

        // 2 shower: the foam goes where the water reaches, drops appear on the face.
        level.WaitReady("/Group1/shower");
        Before("2 shower", "/Group1/shower");
        level.Work("/Group1/shower", foamSpots);
        Assert.False(level.Shown("/Foam"));
        Assert.Equal(1f, level.Alpha("/WaterDrops"));
        Assert.False(level.Host.Get<SoundSource>("/Sounds/shower").IsPlaying);

        // 3 towel: rubbed over the face until the drops are gone; then the second group.
        level.WaitReady("/Group1/towel");
        Before("3 towel", "/Group1/towel");
        reports["towel"] = Fill(level, "/Group1/towel", Face, 0.02f, () => level.Tool("/Group1/towel").isStop);
        Assert.Equal(0f, level.Alpha("/WaterDrops"));
        level.WaitReady("/Group2/roller", 6f);
        Assert.Equal(new Vector3(-7, 0, 0), level.Find("/Group1").Transform.LocalPosition);

        // 4 roller: every wrinkle spot smoothed, the wrinkles gone.
        Assert.True(level.Shown("/Wrinkles"));
        Before("4 roller", "/Group2/roller");
        level.Work("/Group2/roller", level.Spots("/Wrinkles/Spots"));
        Assert.False(level.Shown("/Wrinkles"));

        // 5 eye cream on each eye.
        for (int eye = 0; eye < 2; eye++)
        {
            level.WaitReady("/Group2/cream");
            Before("5 cream, eye " + eye, "/Group2/cream");
            Assert.Equal(eye, m.creamCount);
            var count = Fill(level, "/Group2/cream", level.At("/DarkCircle" + eye), 0.02f, () => level.Tool("/Group2/cream").isStop);
            if (eye == 0) reports["cream"] = count;
            Assert.Equal(1f, level.Alpha("/Cream" + eye));
        }
        Assert.Equal(0, m.creamCount);
    }

    /// <summary>Brings the tool over the target and holds it until the step ends; releases.</summary>
    private static int Fill(Level8Host level, string toolPath, Vector2 target, float factor, Func<bool> done)
    {
        var finger = level.Bring(toolPath, target);
        var count = HoldFill(level, finger, factor, done);
        level.Host.TouchUp(finger);
        return count;
    }

    private static int HoldFill(Level8Host level, Vector2 finger, float factor, Func<bool> done) =>
        FillReports.Hold(level, finger, factor, () => level.Manager.fillValue, done);
}
