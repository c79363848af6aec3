using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The shine spray works only while it is on the hair: let go, or taken off the hair,
/// its mist, the shine and its sound stop; sprayed again, they start again, and the progress
/// made so far is kept.</summary>
public class AccessorySprayStopTests
{
    private static AccessoryHost ReadyToSpray(string scene)
    {
        var level = new AccessoryHost(scene);
        level.OpenGrid();
        level.PickStyle(1);
        level.PaintAll();
        level.Run(0.7f);
        level.Tap(AccessoryHost.Tick);
        level.Run(0.7f);
        return level;
    }

    /// <summary>Picks the spray up and holds it on the hair, not letting go.</summary>
    private static void HoldOnHair(AccessoryHost level, float seconds)
    {
        var finger = level.At(AccessoryHost.Spray);
        level.Host.TouchDown(finger);
        for (int i = 1; i <= 6; i++) level.Host.TouchMove(Vector2.Lerp(finger, AccessoryHost.Hair, i / 6f));
        level.Hold(AccessoryHost.Hair, seconds);
    }

    private static bool Spraying(AccessoryHost level) =>
        level.Get<ParticleEffect>(AccessoryHost.Spray + "/Mist").IsPlaying
        || level.Get<ParticleEffect>("/Shine").IsPlaying
        || level.Get<SoundSource>("/SoundManager/spray").IsPlaying;

    private static bool AllSpraying(AccessoryHost level) =>
        level.Get<ParticleEffect>(AccessoryHost.Spray + "/Mist").IsPlaying
        && level.Get<ParticleEffect>("/Shine").IsPlaying
        && level.Get<SoundSource>("/SoundManager/spray").IsPlaying;

    [Theory]
    [InlineData("Level3")]
    [InlineData("Level5")]
    public void Letting_go_of_the_spray_stops_its_mist_shine_and_sound(string scene)
    {
        using var level = ReadyToSpray(scene);
        var m = level.Manager;
        HoldOnHair(level, 2f);
        Assert.True(AllSpraying(level));
        float progress = m.SprayProgress;
        Assert.InRange(progress, 0.2f, 0.96f);

        level.Host.TouchUp(AccessoryHost.Hair);
        level.Run(1f);
        Assert.False(Spraying(level));
        // Kept, not reset (the last step or two on the hair before the glide home still count).
        Assert.InRange(m.SprayProgress, progress, progress + 0.02f);
        progress = m.SprayProgress;

        HoldOnHair(level, 0.5f);
        Assert.True(AllSpraying(level));
        Assert.True(m.SprayProgress > progress);
        level.Host.TouchUp(AccessoryHost.Hair);
    }

    [Fact]
    public void Taking_the_held_spray_off_the_hair_stops_it()
    {
        using var level = ReadyToSpray("Level3");
        HoldOnHair(level, 1f);
        Assert.True(AllSpraying(level));
        float progress = level.Manager.SprayProgress;

        // Still held, moved beside the girl, clear of the hair.
        var aside = new Vector2(3.3f, -1f);
        for (int i = 1; i <= 6; i++) level.Host.TouchMove(Vector2.Lerp(AccessoryHost.Hair, aside, i / 6f));
        level.Hold(aside, 1f);
        Assert.False(Spraying(level));
        Assert.InRange(level.Manager.SprayProgress, progress, progress + 0.02f);
        level.Host.TouchUp(aside);
    }
}
