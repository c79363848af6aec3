using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The whole hair wash level played with one finger, from the shampoo to the popup.</summary>
public class Level1PlaythroughTests
{
    private static readonly Vector2 HairCentre = new(0, 2.5f);

    [Theory]
    [InlineData("Next", "Level2")]
    [InlineData("Replay", "Level1")]
    [InlineData("Home", "Selection1")]
    public void All_twelve_steps_by_touch_then_the_popup_button_loads_its_scene(string button, string scene)
    {
        using var level = new Level1Host();
        PlayToPopup(level, out var dryingSteps);
        Assert.Equal(583, dryingSteps);

        Assert.Empty(level.Host.Errors);
        Assert.Equal(0, level.World.ComponentFaults);
        level.Host.TapUi("/Canvas/LevelUpPopUp/Card/" + button);
        level.Host.Step(2);
        Assert.Equal(scene, level.World.Scenes.ActiveName);
        if (scene == "Level1") Assert.False(level.Shown("/Canvas/LevelUpPopUp"));
    }

    /// <summary>Plays every step and checks, after each, that the next tool can be picked up.
    /// <paramref name="beforeStep"/> runs before each step with its name and the tool in turn.</summary>
    internal static void PlayToPopup(Level1Host level, out int dryingSteps, Action<string, string>? beforeStep = null)
    {
        void Before(string step, string tool) => beforeStep?.Invoke(step, tool);

        level.Run(2.5f); // the pages slide in
        Assert.Equal(Vector3.Zero, level.Find("/Page0").Transform.Position);
        Assert.Equal(new Vector3(7, 0, 0), level.Find("/Page4").Transform.Position);

        // 1 shampoo: drops appear where the bottle's nozzle touches the hair.
        Before("1 shampoo", "/Page0/shampo");
        level.Work("/Page0/shampo", level.Spots("/DropsParent"));
        Assert.Equal("Done", level.Find("/Page0/shampo").Tag);
        Assert.True(level.Shown("/Girl/ShampoLayer"));
        Assert.Equal(10, SpritesOn(level, "/DropsParent")); // every drop shows on the hair
        Assert.Equal(1f, Alpha(level, "/Girl/ShampoLayer/Foam"));
        Assert.False(Playing(level, "drop"));
        Assert.True(level.BoxOn("/Hand1"));
        level.Run(0.8f);
        Assert.Equal(new Vector3(1.37f, -1.8f, 0), level.Find("/Hand1").Transform.Position);

        // 2 the hand rubs the foam in.
        Before("2 foam rub", "/Hand1");
        level.Work("/Hand1", level.Spots("/Masks"));
        Assert.True(level.BoxOn("/Page0/shower"));
        Assert.InRange(MasksOn(level, "/Masks"), 9, 10); // foam where the hand rubbed
        Assert.Equal(0, SpritesOn(level, "/DropsParent"));
        Assert.False(Playing(level, "rub"));
        level.Run(0.8f);

        // 3 rinse; the next page slides in a second later.
        Before("3 rinse", "/Page0/shower");
        level.Work("/Page0/shower", level.Spots("/WaterMask"));
        Assert.False(level.Shown("/Girl/ShampoLayer/Foam"));
        Assert.Equal(0, MasksOn(level, "/Masks"));
        Assert.Equal(10, MasksOn(level, "/WaterMask")); // the hair looks wet
        Assert.Equal(0f, Alpha(level, "/Girl/UpperConditionerLayer"));
        Assert.False(Playing(level, "shower"));
        Assert.False(level.Get<ParticleEffect>("/Page0/shower/Water").IsEmitting);
        Assert.True(level.BoxOn("/Page1/Towel"));
        level.Run(2.3f);
        Assert.Equal(1, level.Manager.CurrentPage);

        // 4 towel.
        Before("4 towel", "/Page1/Towel");
        level.Work("/Page1/Towel", level.Spots("/WaterMask"));
        Assert.True(level.BoxOn("/Page1/Dryer"));
        Assert.Equal(0, MasksOn(level, "/WaterMask")); // towelled dry
        level.Run(0.8f);

        // 5 dry: hold the dryer on the hair until the progress reaches 0.97.
        Before("5 dry", "/Page1/Dryer");
        dryingSteps = Dry(level);
        Assert.True(level.BoxOn("/Page2/Conditioner"));
        Assert.True(level.Shown("/Girl/Hairs"));
        Assert.False(level.Shown("/Girl/HairAnimation"));
        Assert.False(Playing(level, "dryer"));
        Assert.False(level.Get<ParticleEffect>("/Page1/Dryer/Air").IsEmitting);
        level.Run(2.3f);
        Assert.Equal(2, level.Manager.CurrentPage);

        // 6 conditioner, 7 the second hand, 8 the second rinse.
        Before("6 conditioner", "/Page2/Conditioner");
        level.Work("/Page2/Conditioner", level.Spots("/ConditionerDrops"));
        Assert.True(level.BoxOn("/Hand2"));
        Assert.Equal(8, SpritesOn(level, "/ConditionerDrops"));
        level.Run(0.8f);
        Before("7 conditioner rub", "/Hand2");
        level.Work("/Hand2", level.Spots("/ConditionerMask"));
        Assert.True(level.BoxOn("/Page2/shower"));
        Assert.Equal(10, MasksOn(level, "/ConditionerMask")); // conditioner all over the hair
        Assert.Equal(1f, Alpha(level, "/Girl/UpperConditionerLayer"));
        Assert.True(level.Shown("/Girl/WaterLayer"));
        level.Run(0.8f);
        Before("8 second rinse", "/Page2/shower");
        level.Work("/Page2/shower", level.Spots("/WaterMask"));
        Assert.True(level.BoxOn("/Page3/Towel"));
        Assert.Equal(0f, Alpha(level, "/Girl/UpperConditionerLayer")); // rinsed out
        Assert.Equal(10, MasksOn(level, "/WaterMask"));
        Assert.False(Playing(level, "shower"));
        level.Run(2.3f);
        Assert.Equal(3, level.Manager.CurrentPage);

        // 9 the second towel, 10 the steamer (a tap, then 14 s of steam).
        Before("9 second towel", "/Page3/Towel");
        level.Work("/Page3/Towel", level.Spots("/WaterMask"));
        Assert.True(level.BoxOn("/Page3/Steamerbtn"));
        Assert.Equal(0, MasksOn(level, "/WaterMask"));
        level.Run(0.8f);
        Before("10 steam", "/Page3/Steamerbtn");
        level.Tap("/Page3/Steamerbtn");
        Assert.True(level.Shown("/SteamerHead/Steam"));
        level.Run(14.2f);
        Assert.False(level.Shown("/SteamerHead/Steam"));
        Assert.False(Playing(level, "steamer"));
        Assert.True(level.BoxOn("/Page4/Oil"));
        level.Run(1.1f);
        Assert.Equal(4, level.Manager.CurrentPage);

        // 11 oil drops, 12 the last hand; then the popup.
        Before("11 oil", "/Page4/Oil");
        level.Work("/Page4/Oil", level.Spots("/OilDrops"));
        Assert.True(level.BoxOn("/Hand3"));
        Assert.Equal(6, SpritesOn(level, "/OilDrops"));
        level.Run(0.8f);
        Before("12 oil rub", "/Hand3");
        bool rubsHere = level.BoxOn("/Hand3"); // a caller's step hook may have rubbed it in already
        var oilSpots = level.Spots("/OilMask");
        level.Work("/Hand3", oilSpots.Take(2), release: false);
        if (rubsHere) Assert.True(MasksOn(level, "/OilMask") > 0, "no oil shines where the hand just rubbed");
        var hand3 = level.Find("/Hand3");
        var oilFinger = Level1Host.Flat(hand3.Transform.Position);
        foreach (var spot in oilSpots.Skip(2)) oilFinger = level.TipTo(hand3, oilFinger, spot);
        level.Host.TouchUp(oilFinger);
        level.Host.RunUntil(() => level.Shown("/WinningParticles"), 5f, "the winning particles");
        Assert.True(level.Host.Get<SoundSource>("/Cheer").IsPlaying);
        level.Run(0.5f);

        Assert.True(level.Shown("/Canvas/LevelUpPopUp"));
        Assert.Equal(0, SpritesOn(level, "/OilDrops")); // rubbed in
        Assert.Equal(0, MasksOn(level, "/OilMask")); // each spot's shine fades after a second
        foreach (var sound in new[] { "rub", "drop", "shower", "dryer", "steamer", "towel" })
            Assert.False(Playing(level, sound), sound + " still plays");
        for (int k = 0; k < 3; k++)
        {
            var star = level.Find($"/Canvas/LevelUpPopUp/Card/Slot{k}/Star");
            Assert.True(star.ActiveInHierarchy);
            Assert.Equal(Vector3.Zero, star.Transform.LocalPosition);
            Assert.Equal(Vector3.One, star.Transform.LocalScale);
        }
    }

    private static int MasksOn(Level1Host level, string group) =>
        level.Find(group).Children.Count(spot => spot.GetComponent<SpriteMask>() is { Enabled: true });

    private static int SpritesOn(Level1Host level, string group) =>
        level.Find(group).Children.Count(spot => spot.GetComponent<SpriteRenderer>() is { Enabled: true });

    private static float Alpha(Level1Host level, string path) => level.Get<SpriteRenderer>(path).Color.A;

    private static bool Playing(Level1Host level, string sound) => level.Get<SoundSource>("/SoundManager/" + sound).IsPlaying;

    /// <summary>Holds the dryer's nozzle on the hair; returns the physics steps of contact it took.</summary>
    private static int Dry(Level1Host level)
    {
        var dryer = level.Find("/Page1/Dryer");
        var finger = Level1Host.Flat(dryer.Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(finger, 0.6f);
        var tip = Level1Host.Flat(dryer.GetChild(0).Transform.Position) - finger;
        var target = HairCentre - tip;
        var hair = level.World.FindByName("HairAnimation")!;
        double first = -1, last = -1;
        bool blew = false;
        for (int frame = 0; frame < 60 * 30 && last < 0; frame++)
        {
            // Ten frames to bring the nozzle over the hair, then hold still.
            level.Host.TouchMove(Vector2.Lerp(finger, target, Math.Min(1f, (frame + 1) / 10f)));
            if (first < 0 && level.Manager.sliderValue > 0) first = level.World.Time.FixedTime;
            if (first >= 0 && level.BoxOn("/Page2/Conditioner")) last = level.World.Time.FixedTime;
            else if (first >= 0) blew |= hair.ActiveInHierarchy && hair.GetComponent<Animator>()!.IsActiveAndEnabled && hair.GetComponent<Animator>()!.IsInState("Blow");
        }
        finger = target;
        Assert.True(last > 0, "the drying never finished");
        Assert.True(blew, "the blown hair's animator never ran while the dryer's air reached it");
        level.Host.TouchUp(finger);
        return (int)Math.Round((last - first) / level.World.Time.FixedDelta) + 1;
    }
}
