using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Tests.Levels.HandSpaHost;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hand spa and the foot spa played with one finger, from the foam to the fifth
/// nail and the nail painting it leads to.</summary>
public class HandSpaPlaythroughTests
{
    [Theory]
    [InlineData("handSpa", "handNailPaint", 3.5f)]
    [InlineData("footSpa", "footNailPaint", 1.5f)]
    public void Every_step_by_touch_then_the_fifth_nail_leads_to_its_nail_painting(string scene, string next, float nailHintY)
    {
        using var level = new HandSpaHost(scene, girl: 1);
        var reports = PlaySpa(level);
        // Reports of contact a fill step takes: 0.02 reaches 0.9 on the 114th, 0.01 on the 230th.
        Assert.Equal(new Dictionary<string, int> { ["towel"] = 114, ["lotion"] = 114, ["rub"] = 230, ["mask towel"] = 114 }, reports);

        // The nails in any order; each is treated once.
        int[] order = [3, 0, 4, 1, 2];
        for (int k = 0; k < order.Length; k++)
        {
            TreatNail(level, order[k], (tool, hint) => Assert.Equal(new Vector3(0, nailHintY, 0), hint));
            Assert.Equal(k + 1, level.Manager.nailCounter);
            level.Host.TapUi("/Canvas/Done");
            level.Host.Step();
            Assert.True(level.Shown("/Hand"));
            Assert.False(level.Shown("/Finger"));
            Assert.False(level.Shown("/Canvas/Done"));
            for (int nail = 0; nail < 5; nail++)
            {
                bool done = order.Take(k + 1).Contains(nail);
                Assert.Equal(!done, level.Shown("/Hand/Nails/Nail" + nail));
                Assert.Equal(!done, level.Shown(Circle(nail)));
            }
            if (k < 4)
            {
                level.Run(1.5f);
                Assert.Equal(scene, level.World.Scenes.ActiveName);
            }
        }
        // The fifth press leads on one second later.
        level.Run(0.9f);
        Assert.Equal(scene, level.World.Scenes.ActiveName);
        level.Run(0.2f);
        level.Host.Step();
        Assert.Equal(level.World.Scenes.Resolve(next), level.World.Scenes.ActiveName);
        Assert.Empty(level.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
    }

    /// <summary>Plays the spa steps up to the nail circles, checking what the child sees after
    /// each; returns the contact reports each fill step took. <paramref name="beforeStep"/> runs
    /// when a step's tool is ready, with the step's name and the tools in turn.</summary>
    internal static Dictionary<string, int> PlaySpa(HandSpaHost level, Action<string, string[]>? beforeStep = null)
    {
        void Before(string step, params string[] inTurn) => beforeStep?.Invoke(step, inTurn);
        var reports = new Dictionary<string, int>();
        var m = level.Manager;
        var foamSpots = level.Find("/Hand/Foam/Spots").Children;

        // 1 foam: the tray slides in, the shampoo foams every spot.
        level.WaitReady(Shampoo);
        level.Run(0.3f);
        Before("1 foam", Shampoo);
        Assert.Equal(Vector3.Zero, level.Find("/gridTool").Transform.LocalPosition);
        Assert.True(level.Shown("/Hand/Foam"));
        Assert.Equal(1f, level.Alpha("/Hand/Dirt"));
        level.Work(Shampoo, level.Spots("/Hand/Foam/Spots"));
        Assert.All(foamSpots, s => Assert.True(level.MaskOn(s)));
        Assert.True(level.Tool(Shampoo).isStop);
        Assert.False(level.Shown("/Canvas/StatusSlider"));
        Assert.False(level.Playing("/Spa/Sounds/rub"));

        // 2 shower: the foam goes where the water reaches, and with it the dirt.
        level.WaitReady(Shower);
        Before("2 shower", Shower);
        level.Work(Shower, level.Spots("/Hand/Foam/Spots"));
        Assert.False(level.Shown("/Hand/Foam"));
        Assert.Equal(1f, level.Alpha("/Hand/WaterDrops"));
        Assert.Equal(0f, level.Alpha("/Hand/Dirt"));
        Assert.False(level.Playing("/Spa/Sounds/shower"));
        Assert.Equal(0f, level.Slider);

        // 3 towel over the hand until the drops are gone.
        level.WaitReady(Towel);
        Before("3 towel", Towel);
        reports["towel"] = level.Fill(Towel, level.At("/Hand/handCollider"), 0.02f);
        Assert.Equal(0f, level.Alpha("/Hand/WaterDrops"));

        // 4 lotion on the wrinkles (it comes as the shampoo goes).
        level.WaitReady(Lotion);
        Assert.False(level.Shown(Shampoo));
        Before("4 lotion", Lotion);
        reports["lotion"] = level.Fill(Lotion, level.Back, 0.02f);
        Assert.Equal(1f, level.Alpha("/Hand/LotionDrop"));
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), level.Find(Lotion).Transform.LocalScale);

        // 5 the hand rubs it in: the finger goes down anywhere, the hand jumps there and follows.
        level.Host.RunUntil(() => m.isHandRubTurn2, 3f, "the hand rub");
        Before("5 hand rub", RubHand);
        Assert.True(level.Shown("/Spa/HandIndi"));
        Assert.Equal(level.Find("/Hand/wrinkles").Transform.Position + new Vector3(-0.55f, 0.4f, 0), level.Find("/Spa/HandIndi").Transform.Position);
        var away = new Vector2(3f, -1f);
        level.Host.TouchDown(away);
        level.Host.Step();
        Assert.True(Vector2.Distance(away, level.At(RubHand)) < 0.001f, "the hand jumps to the finger");
        var finger = level.MoveFinger(away, level.Back);
        reports["rub"] = FillReports.Hold(level, finger, 0.01f, () => m.fillValue, () => !m.isHandRubTurn2);
        level.Host.TouchUp(finger);
        Assert.Equal(0f, level.Alpha("/Hand/wrinkles"));
        Assert.Equal(0f, level.Alpha("/Hand/LotionDrop"));
        Assert.True(level.Find("/Hand/LotionDrop").Transform.LocalScale.X > 3f, "the lotion spread while rubbed");

        // 6 hand mask brushed on.
        level.WaitReady(Brush);
        Assert.False(level.Shown(Lotion));
        Assert.True(level.Shown("/Hand/HandMask"));
        Before("6 hand mask", Brush);
        var maskSpots = level.Find("/Hand/HandMask/Spots").Children;
        level.Work(Brush, level.Spots("/Hand/HandMask/Spots"));
        Assert.True(m.ishandMaskTurn);
        Assert.All(maskSpots, s => Assert.True(level.MaskOn(s)));

        // 7 the shower and the towel again, on the mask.
        level.WaitReady(Shower);
        Before("7 mask rinse", Shower);
        level.Work(Shower, level.Spots("/Hand/HandMask/Spots"));
        Assert.False(level.Shown("/Hand/HandMask"));
        Assert.Equal(0f, level.Alpha("/Hand/Dirt"));
        level.WaitReady(Towel);
        Before("7 mask towel", Towel);
        reports["mask towel"] = level.Fill(Towel, level.At("/Hand/handCollider"), 0.02f);

        // 8 the spa tray leaves, the nail circles come up.
        level.Host.RunUntil(() => level.Shown(Circle(4)), 2f, "the nail circles");
        level.Run(0.6f);
        Assert.Equal(new Vector3(0, -30, 0), level.Find("/gridTool").Transform.LocalPosition);
        for (int nail = 0; nail < 5; nail++) Assert.True(level.Shown(Circle(nail)));
        return reports;
    }

    /// <summary>Picks the nail's circle, cuts the nail and files it; the done button then shows.
    /// <paramref name="onHint"/> sees where the hint stood for the cutter and for the file.</summary>
    internal static void TreatNail(HandSpaHost level, int nail, Action<string, Vector3>? onHint = null, Action<string, string[]>? beforeStep = null)
    {
        var m = level.Manager;
        level.PickNail(nail);
        Assert.Equal(nail, m.nailSelected);
        Assert.False(level.Shown("/Hand"));
        Assert.True(level.Shown("/Finger"));
        Assert.True(level.Shown("/Finger/LongTip"));
        level.WaitReady(Cutter);
        level.Run(0.5f);
        Assert.Equal(Vector3.Zero, level.Find("/gridTool2").Transform.LocalPosition);
        beforeStep?.Invoke("cut nail " + nail, [Cutter]);

        var edge = level.Spots("/Finger/Spots");
        var cutter = level.Find(Cutter);
        var finger = level.At(Cutter);
        level.Host.TouchDown(finger);
        level.Hold(finger, 0.3f);
        onHint?.Invoke("cutter", level.Find("/Spa/HandIndi").Transform.Position);
        finger = level.TipTo(cutter, finger, edge[0]);
        // The cutter snips while it cuts, also while it is moved on.
        Assert.True(level.Get<ClipPlayer>(Cutter).IsPlaying);
        foreach (var spot in edge.Skip(1)) finger = level.TipTo(cutter, finger, spot);
        level.Host.TouchUp(finger);
        Assert.False(level.Shown("/Finger/LongTip"));
        Assert.True(level.Get<SpriteRenderer>(Cutter).Enabled);
        Assert.False(level.Shown(Cutter + "/Pressed"));
        Assert.False(level.Shown(Cutter + "/Clipping"));
        Assert.False(level.Get<ClipPlayer>(Cutter).IsPlaying);
        Assert.False(level.Playing("/Spa/Sounds/cutter"));

        level.WaitReady(Filer);
        beforeStep?.Invoke("file nail " + nail, [Filer]);
        Assert.True(level.Shown("/Finger/RoughEdge"));
        Assert.All(level.Find("/Finger/Spots").Children, s => Assert.True(level.MaskOn(s)));
        finger = level.At(Filer);
        level.Host.TouchDown(finger);
        level.Hold(finger, 0.3f);
        onHint?.Invoke("filer", level.Find("/Spa/HandIndi").Transform.Position);
        foreach (var spot in edge) finger = level.TipTo(level.Find(Filer), finger, spot);
        level.Host.TouchUp(finger);
        Assert.False(level.Shown("/Finger/RoughEdge"));
        Assert.True(level.Shown("/Canvas/Done"));
        Assert.False(level.Playing("/Spa/Sounds/rub"));
    }
}
