using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class AllocationTests
{
    private sealed class Counter : IDrawListContributor
    {
        public void AddDrawCommands(DrawList list) => list.AddUi().Kind = DrawKind.Sprite;
    }

    /// <summary>Sprites in nested groups, masks (with and without sorting ranges), a local-space line and running particle effects.</summary>
    private static RenderFixture BusyScene()
    {
        var f = new RenderFixture();
        f.World.CreateObject("cam").AddComponent<Camera>();
        for (int g = 0; g < 10; g++)
        {
            var group = f.World.CreateObject("group" + g);
            for (int i = 0; i < 20; i++)
            {
                var r = f.AddSprite($"s{g}-{i}", g % 2 == 0 ? "Default" : "Foreground", i % 5, group);
                r.MaskInteraction = (MaskInteraction)(i % 3);
            }
            var mask = group.AddComponent<SpriteMask>();
            mask.Sprite = new Sprite("art/mask.svg", 10, 10);
            // Some masks affect only a band of orders, so the masked sprites get bits by range.
            if (g % 3 != 0) (mask.CustomRange, mask.BackOrder, mask.FrontOrder) = (true, g % 3, 3);
        }
        var line = f.World.CreateObject("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPoints([Vector2.Zero, Vector2.One, new Vector2(2, 0)]);
        for (int i = 0; i < 4; i++)
        {
            var fx = f.World.CreateObject("fx" + i).AddComponent<ParticleEffect>();
            fx.EmissionRate = 50;
            fx.Bursts = [new ParticleBurst(0.1f, 10)];
            fx.Duration = 0.5f;
            fx.SimulationSpace = i % 2 == 0 ? ParticleSpace.World : ParticleSpace.Local;
        }
        f.World.Rendering.UiPass = new Counter();
        return f;
    }

    [Fact]
    public void BuildingTheDrawListAllocatesNothingAfterWarmUp()
    {
        using var f = BusyScene();
        for (int i = 0; i < 120; i++) { f.World.Step(1 / 60f); f.Build(); }
        Assert.True(f.List.WorldCount > 200);
        Assert.Equal(10, f.List.MaskCount);

        var moving = f.World.FindByName("group3")!.Transform;
        // The least of three rounds: the runtime's own background work (tiered compilation) can
        // allocate on this thread once in a while, a real per-frame allocation shows in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
            {
                moving.LocalPosition = new Vector3(i * 0.01f, 0, 0);   // transforms change every frame
                f.World.Rendering.BuildDrawList(f.List);
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void RunningParticleEffectsAllocateNothingPerFrame()
    {
        using var f = BusyScene();
        for (int i = 0; i < 120; i++) { f.World.Step(1 / 60f); f.Build(); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) { f.World.Step(1 / 60f); f.Build(); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(f.List.WorldCount > 200);
        Assert.Equal(0, allocated);
    }
}
