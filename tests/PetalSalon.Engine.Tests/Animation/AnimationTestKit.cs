namespace PetalSalon.Engine.Tests.Animation;

/// <summary>Stand-in for a sprite renderer: a colour and a sprite.</summary>
internal sealed class FakeRenderer : Component, IColorTarget, ISpriteTarget
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}

/// <summary>Receives clip events.</summary>
internal sealed class EventProbe : Component
{
    public readonly List<string> Calls = new();
    private void PlaySound(int n) => Calls.Add($"PlaySound {n} @{World.Time.Time:F2}");
    private void GotoNextStep() => Calls.Add($"GotoNextStep @{World.Time.Time:F2}");
}

internal static class Sprites
{
    public static Sprite Load(string path) => new(path, 100, 100);
}
