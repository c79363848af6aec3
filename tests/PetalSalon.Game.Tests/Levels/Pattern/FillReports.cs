using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>Counts the contact reports a fill step takes: every report closes a fixed share of
/// the remaining way to 1, one report per physics step while the contact lasts.</summary>
public static class FillReports
{
    /// <summary>Holds the finger still until the step ends; returns the reports it took: those
    /// already in the fill when first seen (each closes <paramref name="factor"/> of the way to 1),
    /// then one per physics step up to the completing one.</summary>
    public static int Hold(LevelHost level, Vector2 finger, float factor, Func<float> fill, Func<bool> done)
    {
        var time = level.World.Time;
        double firstSeen = -1;
        int before = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            if (firstSeen < 0 && fill() > 0)
            {
                firstSeen = time.FixedTime;
                before = (int)Math.Round(Math.Log(1 - fill()) / Math.Log(1 - factor));
            }
            level.Host.TouchMove(finger);
            if (done()) return before + (int)Math.Round((time.FixedTime - firstSeen) / time.FixedDelta);
        }
        throw new TimeoutException("the fill step never completed");
    }
}
