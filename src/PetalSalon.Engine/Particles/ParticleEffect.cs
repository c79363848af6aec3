using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// A particle effect: soft sprites born at a rate and in bursts, flying out of a shape, growing or
/// shrinking and changing colour over their lifetime, pulled by gravity, and drawn in the world
/// pass at the effect's sorting layer and order (like any renderer).
///
/// Playing runs in cycles of <see cref="Duration"/> seconds of game time after a start delay;
/// a looping effect starts the next cycle at once (its bursts fire again), a one-shot effect stops
/// emitting after one. <see cref="IsPlaying"/> stays true while it emits or particles are alive.
/// Randomness comes from the world's <see cref="GameRandom"/>, so a seeded world repeats exactly.
/// Particles live in a fixed-size store of <see cref="MaxParticles"/>; nothing is allocated per frame.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    /// <summary>Gravity in world units per second squared before <see cref="GravityModifier"/>.</summary>
    public const float Gravity = 9.81f;

    // ---- editor fields ----
    public float Duration = 5f;
    public bool Looping = true;
    public float StartDelay;
    public bool PlayOnAwake = true;
    public int MaxParticles = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;
    public ParticleBurst[] Bursts = [];

    public float LifetimeMin = 1f, LifetimeMax = 1f;
    public float SpeedMin = 1f, SpeedMax = 1f;
    /// <summary>Start size (width) in world units; the height follows the sprite's aspect.</summary>
    public float SizeMin = 0.2f, SizeMax = 0.2f;
    /// <summary>Size multiplier at birth and at death, interpolated in between.</summary>
    public float SizeOverLifetimeStart = 1f, SizeOverLifetimeEnd = 1f;

    public Color StartColor = Color.White;
    /// <summary>Colour multiplier (with alpha) at birth and at death, interpolated in between.</summary>
    public Color ColorOverLifetimeStart = Color.White, ColorOverLifetimeEnd = Color.White;

    /// <summary>Scales <see cref="Gravity"/>; 0 floats, 1 falls like a stone, negative rises (steam).</summary>
    public float GravityModifier;

    public ParticleShape Shape = ParticleShape.Cone;
    /// <summary>Flight direction in degrees in the emitter's space (90 is up).</summary>
    public float ShapeDirection = 90f;
    /// <summary>Spread either side of <see cref="ShapeDirection"/> in degrees (cone and box).</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius = 0.5f;
    public Vector2 ShapeBoxSize = Vector2.One;

    public ParticleSpace SimulationSpace = ParticleSpace.Local;

    /// <summary>The picture of one particle (a soft dot); null draws plain squares.</summary>
    public Sprite? Sprite;

    // ---- state ----
    private ParticlePool _pool = new();
    private bool _emitting;
    private float _delayLeft;
    private float _cycleTime;
    private float _rateCarry;

    /// <summary>True while emitting (including the start delay) or while particles are alive.</summary>
    public bool IsPlaying => _emitting || _pool.Count > 0;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _pool.Count;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        _pool.EnsureCapacity(MaxParticles);
        _emitting = true;
        _delayLeft = StartDelay;
        _cycleTime = 0;
        _rateCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _pool.Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _pool.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (up to the maximum).</summary>
    public void Emit(int count)
    {
        _pool.EnsureCapacity(MaxParticles);
        var random = World.Random;
        var m = Transform.WorldMatrix2D;
        for (int i = 0; i < count; i++)
        {
            if (!_pool.TryAdd(out int index)) return;
            Spawn(ref _pool[index], random, m);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _pool.EnsureCapacity(MaxParticles);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _pool = _pool.CloneEmpty();
        _emitting = false;
        Bursts = (ParticleBurst[])Bursts.Clone();
    }

    protected internal override void Update()
    {
        float dt = Time.Delta;
        if (dt <= 0) return;
        Simulate(dt);
        if (_emitting) AdvanceEmission(dt);
    }

    private void Simulate(float dt)
    {
        var fall = new Vector2(0, -Gravity * GravityModifier * dt);
        for (int i = _pool.Count - 1; i >= 0; i--)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _pool.RemoveAt(i); continue; }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft; // the part of this frame after the delay
            _delayLeft = 0;
            if (dt <= 0) return;
        }

        float from = _cycleTime;
        float to = from + dt;
        float duration = MathF.Max(Duration, 1e-4f);
        if (to < duration)
        {
            EmitSpan(from, to);
            _cycleTime = to;
            return;
        }

        EmitSpan(from, duration);
        if (!Looping)
        {
            _emitting = false;
            _cycleTime = duration;
            return;
        }
        // Frames are far shorter than a cycle, but a long step still runs through whole cycles.
        to -= duration;
        while (to >= duration) { EmitSpan(0, duration); to -= duration; }
        EmitSpan(0, to);
        _cycleTime = to;
    }

    /// <summary>Emits what the rate and the bursts owe for cycle time [from, to).</summary>
    private void EmitSpan(float from, float to)
    {
        _rateCarry += EmissionRate * (to - from);
        int due = (int)_rateCarry;
        _rateCarry -= due;
        for (int i = 0; i < Bursts.Length; i++)
        {
            float t = Bursts[i].Time;
            if (t >= from && t < to) due += Bursts[i].Count;
        }
        if (due > 0) Emit(due);
    }

    private void Spawn(ref Particle p, GameRandom random, Matrix3x2 world)
    {
        float speed = random.Range(SpeedMin, SpeedMax);
        Vector2 offset, direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                float angle = random.Range(0f, MathF.Tau);
                float r = ShapeRadius * MathF.Sqrt(random.Value);
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                offset = direction * r;
                break;
            }
            case ParticleShape.Box:
                offset = new Vector2(random.Range(-0.5f, 0.5f) * ShapeBoxSize.X, random.Range(-0.5f, 0.5f) * ShapeBoxSize.Y);
                direction = Direction(ShapeDirection + random.Range(-ShapeAngle, ShapeAngle));
                break;
            case ParticleShape.Edge:
                direction = Direction(ShapeDirection);
                offset = new Vector2(direction.Y, -direction.X) * random.Range(-ShapeRadius, ShapeRadius);
                break;
            default:
                offset = Vector2.Zero;
                direction = Direction(ShapeDirection + random.Range(-ShapeAngle, ShapeAngle));
                break;
        }

        if (SimulationSpace == ParticleSpace.World)
        {
            offset = Vector2.Transform(offset, world);
            var turned = Vector2.TransformNormal(direction, world);
            direction = turned.LengthSquared() > 1e-12f ? Vector2.Normalize(turned) : direction;
        }

        p.Position = offset;
        p.Velocity = direction * speed;
        p.Age = 0;
        p.Lifetime = MathF.Max(random.Range(LifetimeMin, LifetimeMax), 1e-4f);
        p.StartSize = random.Range(SizeMin, SizeMax);
    }

    private static Vector2 Direction(float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }

    internal override void AddDrawCommands(DrawList list)
    {
        int count = _pool.Count;
        if (count == 0) return;
        float aspect = Sprite is { PixelWidth: > 0 } s ? (float)s.PixelHeight / s.PixelWidth : 1f;
        bool local = SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? Transform.WorldMatrix2D : Matrix3x2.Identity;
        var live = _pool.Live;
        for (int i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            float t = p.Age / p.Lifetime;
            float w = p.StartSize * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
            float h = w * aspect;
            ref var cmd = ref list.AddWorld();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = Sprite;
            cmd.Mask = MaskInteraction;
            cmd.Color = StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
            var quad = new Matrix3x2(w, 0, 0, h, p.Position.X - w * 0.5f, p.Position.Y - h * 0.5f);
            cmd.Transform = local ? quad * toWorld : quad;
        }
    }
}
