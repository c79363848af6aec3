using System.Numerics;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// A child let loose on a level: seeded random presses, drags and lets-go over the whole screen,
/// half of them starting on a tool or a spot the level names, so tools really get picked up and
/// dragged over the hair. The popup's buttons may load another scene; the run then loads the level
/// again and goes on. Every frame is one call, so the run is exactly <c>frames</c> frames long.
/// </summary>
public static class RandomTouch
{
    /// <summary>The camera's view of every level (size 7.3 in a 9:16 window).</summary>
    public static readonly Vector2 ViewHalfSize = new(4.1f, 7.3f);

    /// <param name="hotSpots">World points worth pressing on (tools, spots); read again each press.</param>
    public static void Run(LevelHost level, int seed, int frames, Func<IEnumerable<Vector2>> hotSpots)
    {
        var random = new Random(seed);
        var finger = Vector2.Zero;
        var target = Vector2.Zero;
        bool down = false;
        for (int frame = 0; frame < frames; frame++)
        {
            if (level.World.Scenes.ActiveName != level.Scene)
            {
                if (down) { level.Host.TouchUp(finger); down = false; continue; }
                level.Host.Load(level.Scene);
                level.Host.Step();
                continue;
            }
            if (!down)
            {
                if (random.NextDouble() < 0.1)
                {
                    finger = random.NextDouble() < 0.5 ? Pick(random, hotSpots()) ?? Anywhere(random) : Anywhere(random);
                    target = Anywhere(random);
                    level.Host.TouchDown(finger);
                    down = true;
                }
                else level.Host.Step();
                continue;
            }
            if (random.NextDouble() < 0.03)
            {
                level.Host.TouchUp(finger);
                down = false;
                continue;
            }
            if (random.NextDouble() < 0.05) target = random.NextDouble() < 0.5 ? Pick(random, hotSpots()) ?? Anywhere(random) : Anywhere(random);
            finger = Vector2.Lerp(finger, target, (float)random.NextDouble() * 0.3f);
            level.Host.TouchMove(finger);
        }
        if (down) level.Host.TouchUp(finger);
    }

    private static Vector2 Anywhere(Random random) =>
        new(((float)random.NextDouble() * 2 - 1) * ViewHalfSize.X, ((float)random.NextDouble() * 2 - 1) * ViewHalfSize.Y);

    private static Vector2? Pick(Random random, IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return list.Count == 0 ? null : list[random.Next(list.Count)];
    }
}
