/*
 * Applies a list of changes to a small object tree and, after each one, compares every component's
 * active flag with a value worked out from its object. The changes build on one another, so their
 * order is part of the test. The trees under root and other are walked in full, which takes in
 * components that were added, copied or adopted along the way.
 */
namespace PetalSalon.Engine.Tests.Core;

/// <summary>
/// Components keep their object's transform and active flag for the per-frame loops. Whatever
/// changes the object's activity, a component's <see cref="Component.IsActiveAndEnabled"/> must
/// still say what the object itself says.
/// </summary>
public class ActiveStateTests
{
    private sealed class Marker : Component { }

    [Fact]
    public void Components_follow_their_objects_activity_through_every_kind_of_change()
    {
        using var t = new TestWorld();
        var world = t.World;
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root);
        var grandchild = world.CreateObject("grandchild", child);
        grandchild.AddComponent<Marker>();
        var other = world.CreateObject("other");
        // This tree starts outside the world and is not walked until a later change puts it under
        // other.
        var outside = new SceneObject("outside");
        outside.AddComponent<Marker>();

        // The state carries over: grandchild is copied while child is still off, once to an
        // inactive and once to an active parent, so the copies must take their activity from where
        // they land and not from the source. Moving or inserting an entry changes what the later
        // ones exercise.
        var changes = new (string What, Action Change)[]
        {
            ("root off", () => root.SetActive(false)),
            ("added while inactive", () => child.AddComponent<Marker>()),
            ("root on", () => root.SetActive(true)),
            ("child off", () => child.SetActive(false)),
            ("moved under an active parent", () => grandchild.SetParent(other)),
            ("moved back under the inactive one", () => grandchild.SetParent(child)),
            ("copied while inactive", () => grandchild.Copy(child)),
            ("copied to an active parent", () => grandchild.Copy(other)),
            ("child on", () => child.SetActive(true)),
            ("a tree from outside adopted under an inactive parent", () => { other.SetActive(false); outside.SetParent(other); }),
            ("that parent on", () => other.SetActive(true)),
            ("a component disabled", () => child.GetComponent<Marker>()!.Enabled = false),
            ("a component removed", () => { grandchild.GetComponent<Marker>()!.RemoveComponent(); world.Step(0.02f); }),
        };
        foreach (var (what, change) in changes)
        {
            change();
            foreach (var obj in new[] { root, other })
                AssertTree(obj, what);
        }
    }

    private static void AssertTree(SceneObject obj, string what)
    {
        foreach (var c in obj.Components)
        {
            // Recomputed from the object here, so a stale flag kept inside the component shows up
            // as a mismatch. The label names the change that caused it.
            bool expected = c.Enabled && obj.ActiveInHierarchy && !c.IsRemoved;
            Assert.True(c.IsActiveAndEnabled == expected, $"{what}: {c} says {c.IsActiveAndEnabled}, its object says {expected}");
            Assert.Same(obj.Transform, c.Transform);
        }
        foreach (var child in obj.Children) AssertTree(child, what);
    }
}
