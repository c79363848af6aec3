/*
 * Steps particle effects through simulated time and checks how many particles live, when an effect
 * counts as emitting or playing, and what it draws. Each test configures an effect through a
 * shared helper that first silences it, so the particles seen come from the settings under test.
 * Counts are read from the effect itself; positions, sizes, colours and order come from the draw
 * list the fixture builds.
 */
using System.Numerics;
using PetalSalon.Engine.Tests.Rendering;

namespace PetalSalon.Engine.Tests.Particles;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>An effect that emits nothing on its own until the test configures it.</summary>
    private static ParticleEffect Effect(RenderFixture f, Action<ParticleEffect> setup, string name = "fx")
    {
        // The component is configured before its object joins the world, so settings such as
        // PlayOnAwake and time-zero bursts are in place when the effect starts. The defaults of
        // ten seconds of life and no speed keep particles alive and still unless setup overrides
        // them.
        var obj = new SceneObject(name);
        var fx = obj.AddComponent<ParticleEffect>();
        fx.EmissionRate = 0;
        fx.LifetimeMin = fx.LifetimeMax = 10;
        fx.SpeedMin = fx.SpeedMax = 0;
        setup(fx);
        f.World.Add(obj);
        return fx;
    }

    [Fact]
    public void RateEmitsItsCountPerSecond()
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e => e.EmissionRate = 10);
        Assert.True(fx.IsPlaying);
        f.Step(1f);
        // One particle of slack either way, because summed frame times may land just before or
        // after an emission. None dies within the two seconds, so the count only grows.
        Assert.InRange(fx.ParticleCount, 9, 11);
        f.Step(1f);
        Assert.InRange(fx.ParticleCount, 19, 21);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndAOneShotEffectStopsEmittingAfterItsDuration()
    {
        using var f = new RenderFixture();
        var looping = Effect(f, e => { e.Duration = 1; e.Bursts = [new ParticleBurst(0, 30), new ParticleBurst(0.5f, 5)]; });
        var once = Effect(f, e => { e.Duration = 1; e.Looping = false; e.LifetimeMin = e.LifetimeMax = 1.5f; e.Bursts = [new ParticleBurst(0, 30)]; });

        // A single frame is enough to fire the bursts set at time 0.
        f.World.Step(Frame);
        Assert.Equal(30, looping.ParticleCount);
        Assert.Equal(30, once.ParticleCount);
        f.Step(0.6f);
        // About 0.62 s in, the burst at 0.5 s has added 5 to the 30.
        Assert.Equal(35, looping.ParticleCount);
        f.Step(0.5f);                      // into the second cycle
        // At about 1.12 s the new cycle has repeated its first burst, 35 + 30 = 65, while the one
        // at 0.5 s is not due again yet. The one-shot effect gets no second burst.
        Assert.Equal(65, looping.ParticleCount);
        Assert.Equal(30, once.ParticleCount);
        Assert.False(once.IsEmitting);
        Assert.True(once.IsPlaying);       // its particles still live
        f.Step(0.5f);                      // they reach 1.5 s
        Assert.Equal(0, once.ParticleCount);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e => { e.PlayOnAwake = false; e.LifetimeMin = 0.4f; e.LifetimeMax = 0.6f; });
        Assert.False(fx.IsPlaying);
        fx.Emit(50);
        Assert.True(fx.IsPlaying);
        // The three steps end at 0.35, 0.5 and 0.65 s: before the shortest lifetime of 0.4,
        // between the limits, and past the longest of 0.6. With 50 random lifetimes, the middle
        // check expects some dead and some alive.
        f.Step(0.35f);
        Assert.Equal(50, fx.ParticleCount);
        f.Step(0.15f);
        Assert.InRange(fx.ParticleCount, 1, 49);
        f.Step(0.15f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopEndsEmissionAndClearRemovesTheLiving(bool clear)
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e => { e.EmissionRate = 20; e.LifetimeMin = e.LifetimeMax = 1; });
        f.Step(0.5f);
        int alive = fx.ParticleCount;
        Assert.InRange(alive, 9, 11);

        fx.Stop(clear);
        Assert.False(fx.IsEmitting);
        Assert.Equal(clear ? 0 : alive, fx.ParticleCount);
        // Without clearing, the effect goes on playing until its last particle dies, although it
        // no longer emits.
        Assert.Equal(!clear, fx.IsPlaying);
        // The oldest particle is under 0.9 s old after this step, short of its 1 s life, so an
        // unchanged count proves that emission stopped.
        f.Step(0.4f);
        Assert.Equal(clear ? 0 : alive, fx.ParticleCount); // nothing new is born
        // Now 1.1 s after the stop, longer than a full lifetime, so even the youngest is gone.
        f.Step(0.7f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);

        fx.Play();
        f.Step(0.5f);
        Assert.InRange(fx.ParticleCount, 9, 11);
    }

    [Fact]
    public void StartDelayHoldsEmissionAndMaxParticlesCaps()
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e => { e.StartDelay = 0.5f; e.EmissionRate = 100; e.MaxParticles = 25; });
        f.Step(0.45f);
        Assert.Equal(0, fx.ParticleCount);
        // A waiting effect already counts as playing, though it has no particles.
        Assert.True(fx.IsPlaying);
        f.Step(0.15f);
        // Only the time after the delay emits: 0.6 - 0.5 = 0.1 s at 100 per second gives about 10.
        Assert.InRange(fx.ParticleCount, 9, 11);
        f.Step(1f);
        Assert.Equal(25, fx.ParticleCount);
        // The cap holds for manual emission as well as for the rate.
        fx.Emit(10);
        Assert.Equal(25, fx.ParticleCount);
    }

    [Fact]
    public void DeactivatingTheObjectClearsItAndReactivatingPlaysAgain()
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e => e.EmissionRate = 10);
        f.Step(0.5f);
        fx.Object.SetActive(false);
        // No frame is stepped in between: switching the object off or on takes effect at once.
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
        fx.Object.SetActive(true);
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindLocalOnesMoveWithTheEmitter()
    {
        using var f = new RenderFixture();
        var world = Effect(f, e => { e.PlayOnAwake = false; e.SimulationSpace = ParticleSpace.World; e.Shape = ParticleShape.Cone; }, "world");
        var local = Effect(f, e => { e.PlayOnAwake = false; e.SimulationSpace = ParticleSpace.Local; }, "local");
        world.Transform.LocalPosition = local.Transform.LocalPosition = new Vector3(2, 3, 0);
        world.Emit(1);
        local.Emit(1);
        // Both emitters move after emitting, with no step and no particle speed, so a difference
        // in position can only come from the simulation space.
        world.Transform.LocalPosition = local.Transform.LocalPosition = new Vector3(-5, 0, 0);

        var list = f.Build();
        Assert.Equal(2, list.WorldCount);
        Assert.Equal(new Vector2(2, 3), Centre(list.World[0]));
        Assert.Equal(new Vector2(-5, 0), Centre(list.World[1]));
    }

    [Fact]
    public void GravitySpeedSizeAndColourShapeEachParticle()
    {
        using var f = new RenderFixture();
        var fx = Effect(f, e =>
        {
            e.PlayOnAwake = false;
            e.SimulationSpace = ParticleSpace.World;
            e.LifetimeMin = e.LifetimeMax = 2;
            e.SpeedMin = e.SpeedMax = 3;
            e.ShapeDirection = 0;     // to the right
            e.ShapeAngle = 0;
            e.GravityModifier = 1;
            e.SizeMin = e.SizeMax = 0.4f;
            e.SizeOverLifetimeStart = 1;
            e.SizeOverLifetimeEnd = 0;
            e.StartColor = new Color(1, 0.5f, 0, 1);
            e.ColorOverLifetimeEnd = Color.White.WithAlpha(0);
            e.Sprite = new Sprite("art/fx/dot.svg", 64, 32);
        });
        fx.Emit(1);
        f.Step(1f);

        var cmd = f.Build().World[0];
        var centre = Centre(cmd);
        Assert.Equal(3f, centre.X, 1);                                   // 3 units/s for 1 s
        // Precision 0 compares whole units, which leaves room for the error of adding gravity
        // frame by frame.
        Assert.Equal(-ParticleEffect.Gravity / 2, centre.Y, 0);          // fallen about g t^2 / 2
        Assert.Equal(0.2f, cmd.Transform.M11, 2);                        // half its life: half its size
        Assert.Equal(0.1f, cmd.Transform.M22, 2);                        // the dot's aspect
        // Start colour times the colour over lifetime, halfway from white to transparent white:
        // alpha is 1 x 0.5, while green stays 0.5 x 1.
        Assert.Equal(0.5f, cmd.Color.A, 2);
        Assert.Equal(0.5f, cmd.Color.G, 2);
        Assert.Equal("dot", cmd.Sprite!.Name);
    }

    [Fact]
    public void ParticlesDrawAtTheirRenderersLayer()
    {
        using var f = new RenderFixture();
        f.AddSprite("top", "Default", 1000);
        var fx = Effect(f, e => { e.PlayOnAwake = false; e.Sprite = new Sprite("art/fx/soft.svg", 32, 32); });
        fx.Emit(3);
        f.AddSprite("above", "Top", -5);
        // Both are in the Default layer here, where the sprite's order of 1000 puts it after the
        // particles.
        Assert.Equal("soft soft soft top above", f.WorldOrder());
        // The Particle layer lies between Default and Top, so the layer now outweighs the sprite's
        // high order.
        fx.SortingLayer = "Particle";
        Assert.Equal("top soft soft soft above", f.WorldOrder());
    }

    [Fact]
    public void ASeededWorldRepeatsItsParticles()
    {
        // Each run builds a fresh world from the same seed; reusing one would continue its random
        // sequence and give other positions.
        static Vector2[] Run()
        {
            using var f = new RenderFixture(seed: 42);
            Effect(f, e =>
            {
                e.EmissionRate = 30;
                e.Shape = ParticleShape.Circle;
                e.ShapeRadius = 1;
                e.SpeedMin = 0.5f; e.SpeedMax = 2;
                e.LifetimeMin = 0.5f; e.LifetimeMax = 1.5f;
            });
            f.Step(1f);
            return f.Build().World.ToArray().Select(Centre).ToArray();
        }
        var first = Run();
        Assert.True(first.Length > 10);
        Assert.Equal(first, Run());
        // Guards against a hollow pass, in which identical runs agree because the particles share
        // one spot.
        Assert.True(first.Distinct().Count() > 10);  // and they really are spread out
    }

    /// <summary>
    /// A command's transform maps the unit square onto the drawn quad, so its middle (0.5, 0.5)
    /// gives the particle's position. For an unrotated particle, M11 and M22 are therefore its
    /// width and height.
    /// </summary>
    private static Vector2 Centre(DrawCommand c) => Vector2.Transform(new Vector2(0.5f, 0.5f), c.Transform);
}
