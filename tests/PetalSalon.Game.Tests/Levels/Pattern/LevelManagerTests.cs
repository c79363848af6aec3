/*
 * Checks who holds the two static places a manager can claim: the running instance of its own type
 * and, for a manager that is also a level, the scene's current level. Small test managers are
 * added to a bare GameWorld, which is stepped so that they start, and are then removed in
 * different orders.
 */
using PetalSalon.Engine;
using PetalSalon.Game.Levels;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>The shared manager lifetime: a manager claims its place and the scene's level when it
/// starts; removing an old manager after a new one has claimed leaves the new one in both.</summary>
public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// Claims both places, being a level; the empty tables satisfy the interface without bringing
    /// in contacts or tools.
    /// </summary>
    private sealed class TestLevel : LevelManager<TestLevel>, ILevel
    {
        public static TestLevel? Instance => Running;
        public ContactTable Contacts => ContactTable.Empty;
        public ToolTable Tools => ToolTable.Empty;
        protected override void Start() => Claim();
    }

    /// <summary>
    /// Implements no level interface, so its claim must touch only the place of its own type.
    /// </summary>
    private sealed class TestManager : LevelManager<TestManager>
    {
        public static TestManager? Instance => Running;
        protected override void Start() => Claim();
    }

    private readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    private T Started<T>(string name) where T : Component, new()
    {
        var manager = game.World.CreateObject(name).AddComponent<T>();
        // Start, and with it the claim, runs during the step and not when the component is added.
        game.Step();
        return manager;
    }

    private void Remove(Component manager)
    {
        manager.Object.Remove();
        // The removal is given a step to take effect before the places are read.
        game.Step();
    }

    [Fact]
    public void A_stale_manager_removed_late_leaves_its_successor_in_place()
    {
        var first = Started<TestLevel>("Old");
        Assert.Same(first, TestLevel.Instance);
        Assert.Same(first, SceneLevel.Current);

        // The first manager is still in the world here, so the second takes over both places from
        // a living holder.
        var second = Started<TestLevel>("Next");
        Remove(first);
        Assert.Same(second, TestLevel.Instance);
        Assert.Same(second, SceneLevel.Current);

        Remove(second);
        Assert.Null(TestLevel.Instance);
        Assert.Null(SceneLevel.Current);
    }

    [Fact]
    public void A_manager_that_is_no_level_claims_its_place_and_leaves_the_scene_level_alone()
    {
        var level = Started<TestLevel>("Level");
        var manager = Started<TestManager>("Manager");
        Assert.Same(manager, TestManager.Instance);
        Assert.Same(level, SceneLevel.Current);

        Remove(manager);
        Assert.Null(TestManager.Instance);
        Assert.Same(level, SceneLevel.Current);
        // The places are static, so the level gives its own up before the test ends.
        Remove(level);
    }
}
