using System.Numerics;

namespace PetalSalon.Engine.Tests.Tweens;

/// <summary>Records the tween callbacks it receives, with the game time of each.</summary>
internal sealed class TweenProbe : Component
{
    public readonly List<(string Call, object? Value, double Time)> Calls = new();
    public readonly List<float> Floats = new();

    public int CountOf(string call) => Calls.Count(c => c.Call == call);

    private void Done() => Calls.Add(("Done", null, World.Time.Time));
    private void DoneWith(int n) => Calls.Add(("DoneWith", n, World.Time.Time));
    private void Began() => Calls.Add(("Began", null, World.Time.Time));
    private void OnFill(float v) => Floats.Add(v);
    private void OnColor(Color c) => Calls.Add(("OnColor", c, World.Time.Time));
    private void OnPosition(Vector3 p) => Calls.Add(("OnPosition", p, World.Time.Time));
}

/// <summary>A stand-in for a sprite renderer's colour.</summary>
internal sealed class FakeColor : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
