using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The gentle motion of the shell's screens: a slow spin (the splash flower, the loading
/// spinner) and a soft breathing pulse (the big play button). It runs on real time, so it keeps
/// moving behind a paused game and while a loading panel waits.
/// </summary>
public sealed class IdleMotion : Component
{
    /// <summary>Degrees per second, clockwise; 0 for no spin.</summary>
    public float spinSpeed;
    /// <summary>How far the scale swings, as a fraction of the resting scale; 0 for no pulse.</summary>
    public float pulseAmount;
    /// <summary>Pulses per second.</summary>
    public float pulseRate = 0.8f;

    private Vector3 restScale;
    private double startTime;

    protected override void Start()
    {
        restScale = Transform.LocalScale;
        startTime = Time.RealTime;
    }

    protected override void Update()
    {
        if (spinSpeed != 0f)
        {
            var angles = Transform.LocalEulerAngles;
            angles.Z = (angles.Z - spinSpeed * Time.UnscaledDelta) % 360f;
            Transform.LocalEulerAngles = angles;
        }
        if (pulseAmount != 0f)
        {
            double t = Time.RealTime - startTime;
            float swing = 1f + pulseAmount * MathF.Sin((float)(t * pulseRate * 2 * Math.PI));
            Transform.LocalScale = restScale * swing;
        }
    }
}
