using PetalSalon.Game.Levels.Hair;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The hair wash level in the headless host.</summary>
public sealed class Level1Host(int girl = 0, float dt = 1f / 60f) : LevelHost("Level1", girl, dt)
{
    public Level1Manager Manager => Host.Get<Level1Manager>("/Manager");
    public float Slider => Manager.StatusSlider.Value;

    /// <summary>The pages of tools, in page order.</summary>
    public static readonly string[] Pages = ["/Page0", "/Page1", "/Page2", "/Page3", "/Page4"];
}
