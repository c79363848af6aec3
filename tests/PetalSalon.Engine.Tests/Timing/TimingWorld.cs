namespace PetalSalon.Engine.Tests.Timing;

/// <summary>A world with its data folder in a fresh temporary directory.</summary>
internal static class TimingWorld
{
    public static World Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), "petal-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return new World(new WorldOptions { DataDir = dir, RandomSeed = 1 });
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds.</summary>
    public static void Run(this World world, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }
}
