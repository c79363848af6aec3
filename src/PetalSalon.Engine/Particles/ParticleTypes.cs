namespace PetalSalon.Engine;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public struct ParticleBurst
{
    public float Time;
    public int Count;

    public ParticleBurst(float time, int count) { Time = time; Count = count; }
}

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape : byte
{
    /// <summary>From the emitter's position, within <c>ShapeAngle</c> degrees either side of <c>ShapeDirection</c>.</summary>
    Cone,
    /// <summary>Anywhere inside a circle of <c>ShapeRadius</c>, flying outwards from its centre.</summary>
    Circle,
    /// <summary>Anywhere inside a box of <c>ShapeBoxSize</c>, flying like a cone.</summary>
    Box,
    /// <summary>Along a line of length 2 x <c>ShapeRadius</c> across <c>ShapeDirection</c>, all flying along it.</summary>
    Edge,
}

/// <summary>Whether live particles stay where they were born (World) or move with the emitter (Local).</summary>
public enum ParticleSpace : byte { Local, World }
