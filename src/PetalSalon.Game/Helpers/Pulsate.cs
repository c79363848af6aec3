using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A breathing pulse on real time, so it keeps going while the game is paused: every frame the
/// scale swings 0.1 about <see cref="startScale"/> on each axis as cos(seconds since start x
/// <see cref="speed"/>). A UI group on the object that is not interactable holds the pulse.
/// </summary>
public sealed class Pulsate : Component
{
    private const float pulseScale = 0.1f;

    public bool Pulsating = true;
    public float speed = 4f;
    public Vector3 startScale = Vector3.One;

    private double startedAt;

    protected override void Start() => startedAt = Time.RealTime;

    protected override void Update()
    {
        if (!Pulsating) return;
        var group = GetComponent<UiGroup>();
        if (group != null && !group.Interactable) return;
        float u = (float)(Time.RealTime - startedAt);
        float swing = pulseScale * MathF.Cos(u * speed);
        Transform.LocalScale = startScale + new Vector3(swing);
        LogDebug("p");
    }

    /// <summary>For an animation event or a button: ends the pulse and puts the scale back.</summary>
    public void StopPulsate()
    {
        Pulsating = false;
        Transform.LocalScale = startScale;
    }
}
