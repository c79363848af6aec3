/*
 * Checks that valid scene files produce the objects, field values, references, prefab instances,
 * generated spots and event bindings they describe. Most tests load one scene from the content
 * fixture folder through Load, then look objects up by path and compare their Holder or Receiver
 * components. The expected numbers and names mirror those YAML files, so the two have to change
 * together. The last tests cover aliases and ValidateAll, which returns its problems as a list
 * where a load would throw.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Scenes;

public class SceneFileLoadingTests
{
    /// <summary>
    /// Registers the fixture scenes in a new world and loads one at once, so objects have already
    /// woken when it returns. The caller owns the world and must dispose it.
    /// </summary>
    private static World Load(string scene)
    {
        var world = Fixtures.World(Fixtures.Content);
        world.Scenes.LoadImmediately(scene);
        return world;
    }

    /// <summary>
    /// Throws with the path in the message when either the object or its Holder is missing, which
    /// says more than a null reference further on.
    /// </summary>
    private static Holder H(World world, string path) =>
        world.Find(path)?.GetComponent<Holder>() ?? throw new Xunit.Sdk.XunitException($"no Holder at {path}");

    [Fact]
    public void Plain_values_of_every_kind_are_set()
    {
        using var world = Load("Values");
        var obj = world.Find("/Values")!;
        Assert.Equal("Tool", obj.Tag);
        Assert.Equal(new Vector3(1.5f, -2, 0), obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 30), obj.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);

        var h = obj.GetComponent<Holder>()!;
        Assert.Equal(7, h.Count);
        Assert.Equal(2.5f, h.Speed);
        Assert.Equal(1e10, h.Big);
        Assert.True(h.Flag);
        Assert.Equal("Level2", h.Label);
        Assert.Equal(HolderMode.FastForward, h.Mode);
        Assert.Equal(new Vector2(0.25f, -1), h.Offset);
        Assert.Equal(new Vector3(1, 2, 0), h.Origin);
        // The expected channels are bytes divided by 255: 128 / 255 is about 0.502, not the exact
        // 0.5 of the second entry in Tints.
        Assert.Equal(new Color(1, 128 / 255f, 0, 128 / 255f), h.Tint);
        Assert.Equal([Color.Black, new Color(0, 1, 0, 0.5f)], h.Tints);
        Assert.Equal([3, 1, 2], h.Numbers);
        Assert.Equal(["a", "b"], h.Names);
        Assert.Equal(new FakeSprite("art/drop.fake"), h.Sprite);
        Assert.Equal(["first", "second"], h.Entries.Select(e => e.Name));
        Assert.Equal([1.5f, 2f], h.Entries.Select(e => e.Weight));

        var side = world.Find("/Sideways")!;
        Assert.False(side.ActiveSelf);
        Assert.Equal(new Vector3(0, 45, 90), side.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 3, 1), side.Transform.LocalScale);
    }

    /// <summary>
    /// Uses Assert.Same for single references, because a reference must lead to the very object in
    /// the world and not to an equal copy.
    /// </summary>
    [Fact]
    public void References_resolve_forwards_backwards_relative_and_to_components()
    {
        using var world = Load("References");
        var slider = world.Find("/Canvas/Slider")!;
        var manager = H(world, "/Manager");
        Assert.Same(slider, manager.Target);
        Assert.Same(slider.GetComponent<Holder>(), manager.Other);
        Assert.Same(world.Find("/Manager/Child")!.Transform, manager.TargetTransform);
        // The list keeps the order of the file and mixes objects from different branches, the
        // component's own Holder among them.
        Assert.Equal([slider.GetComponent<Holder>()!, manager, H(world, "/Manager/Child/Deep")], manager.Others);
        Assert.Equal([world.Find("/Canvas")!, slider], manager.Group);
        Assert.Same(world.Find("/Canvas"), manager.Entries[0].Link);

        var deep = H(world, "/Manager/Child/Deep");
        Assert.Same(world.Find("/Manager/Child"), deep.Target);
        Assert.Same(manager, deep.Other);
        // Every reference is in place before any object wakes, even one to a later object.
        Assert.Equal("/Canvas/Slider", manager.SeenAtAwake);
    }

    [Fact]
    public void Prefab_instances_take_overrides_and_keep_the_rest()
    {
        using var world = Load("Prefabs");
        var plain = world.Find("/Plain")!;
        Assert.Equal("ShampoDrop", plain.Tag);
        Assert.Equal(new Vector3(0, 0, -1), plain.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.24f), plain.Transform.LocalScale);
        Assert.Equal("drop", plain.GetComponent<Holder>()!.Label);
        Assert.Same(world.Find("/Plain/Glow"), plain.GetComponent<Holder>()!.Target);

        var changed = world.Find("/Changed")!;
        Assert.Equal("Other", changed.Tag);
        // An overridden position replaces the depth as well: Z is 0 here, against -1 on Plain.
        Assert.Equal(new Vector3(2, 3, 0), changed.Transform.LocalPosition);
        var holder = changed.GetComponent<Holder>()!;
        Assert.Equal("changed", holder.Label);
        Assert.Equal(1, holder.Count); // not overridden
        // The override changes the Holder that came with the prefab; a second Holder on the object
        // would mean it had been added instead of merged.
        Assert.Single(changed.Components.OfType<Holder>());
        Assert.NotNull(changed.GetComponent<Receiver>());
        // The instance's own child comes after the one from the prefab.
        Assert.Equal(["Glow", "Extra"], changed.Children.Select(c => c.Name));
        // Each instance is its own copy, and its references point into itself.
        Assert.Same(world.Find("/Changed/Glow"), holder.Target);

        Assert.Equal(new Vector3(-1, 0, 0), world.Find("/Nested/Left")!.Transform.LocalPosition);
        Assert.Equal("drop", H(world, "/Nested/Right").Label);
    }

    /// <summary>
    /// Each array is a flat run of x, y pairs in child order. The Grid runs along the top row
    /// first, then the lower one. The Ring is centred on (0, 2.2) with radii 2.4 and 1.6, so its
    /// first spot is at 2.2 + 1.6 = 3.8 and the next, a quarter turn on, at x = -2.4.
    /// </summary>
    public static TheoryData<string, float[]> SpotCases => new()
    {
        { "/Row", [0, 1, 0.5f, 1, 1, 1] },
        { "/Grid", [-1, 1, 0, 1, 1, 1, -1, 0.5f, 0, 0.5f, 1, 0.5f] },
        // Total length 4, five points a length of 1 apart; the fifth is the end.
        { "/Path", [0, 0, 1, 0, 2, 0, 3, 0, 3, 1] },
        // Counter-clockwise from the top.
        { "/Ring", [0, 3.8f, -2.4f, 2.2f, 0, 0.6f, 2.4f, 2.2f] },
    };

    [Theory]
    [MemberData(nameof(SpotCases))]
    public void Spot_generators_place_children(string holder, float[] xy)
    {
        using var world = Load("Spots");
        var spots = world.Find(holder)!.Children;
        // Two numbers per spot: the ten for /Path mean five children. Checking the count first
        // also keeps the loop's indexes inside the array.
        Assert.Equal(xy.Length / 2, spots.Count);
        for (int i = 0; i < spots.Count; i++)
        {
            var p = spots[i].Transform.LocalPosition;
            // Compares with a small tolerance because the positions are computed in floating
            // point, and reports the path and both positions on failure.
            Assert.True(Math.Abs(p.X - xy[2 * i]) < 1e-4 && Math.Abs(p.Y - xy[2 * i + 1]) < 1e-4,
                $"{spots[i].Path} at ({p.X}, {p.Y}), expected ({xy[2 * i]}, {xy[2 * i + 1]})");
        }
    }

    /// <summary>
    /// Row counts its names from 0 and Grid from 1, so the first number is not fixed. The Ring's
    /// children sit at depth -1 although the generator test expects only x and y from the layout.
    /// </summary>
    [Fact]
    public void Spots_take_name_pattern_tag_and_keep_the_prefab_depth()
    {
        using var world = Load("Spots");
        Assert.Equal(["R0", "R1", "R2"], world.Find("/Row")!.Children.Select(c => c.Name));
        Assert.Equal(["G1", "G2", "G3", "G4", "G5", "G6"], world.Find("/Grid")!.Children.Select(c => c.Name));
        Assert.All(world.Find("/Grid")!.Children, c => Assert.Equal("Cell", c.Tag));
        Assert.All(world.Find("/Path")!.Children, c => Assert.Equal("PathDrop", c.Tag));
        Assert.All(world.Find("/Ring")!.Children, c => Assert.Equal("ShampoDrop", c.Tag));
        Assert.All(world.Find("/Ring")!.Children, c => Assert.Equal(-1, c.Transform.LocalPosition.Z));
        Assert.Equal(["Spot0", "Spot1", "Spot2", "Spot3"], world.Find("/Ring")!.Children.Select(c => c.Name));
    }

    [Fact]
    public void Ellipse_fill_spreads_distinct_points_inside_the_ellipse()
    {
        using var world = Load("Spots");
        var points = world.Find("/Fill")!.Children.Select(c => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)).ToArray();
        Assert.Equal(12, points.Length);
        foreach (var p in points)
        {
            // Moving the centre (1, 1) to the origin and dividing by the radii 2 and 1 turns the
            // ellipse into a unit circle: the rim point (3, 1) becomes (1, 0), with squared length
            // 1. The extra 0.0001 allows for rounding on the rim.
            var d = (p - new Vector2(1, 1)) / new Vector2(2, 1);
            Assert.True(d.LengthSquared() <= 1.0001f, $"({p.X}, {p.Y}) lies outside the ellipse");
        }
        // Finds the smallest distance over all 66 pairs of the 12 points. Points that coincide
        // would give 0.
        float closest = float.MaxValue;
        for (int i = 0; i < points.Length; i++)
            for (int j = i + 1; j < points.Length; j++)
                closest = MathF.Min(closest, Vector2.Distance(points[i], points[j]));
        Assert.True(closest > 0.25f, $"two points only {closest} apart: the fill clumps");
        // Spread over the whole ellipse: every quadrant around the centre gets some.
        Assert.Equal(4, points.Select(p => (p.X > 1, p.Y > 1)).Distinct().Count());

        // A second load in a fresh world must give exactly the same points in the same order, so
        // the fill may not depend on a varying random seed.
        using var again = Load("Spots");
        Assert.Equal(points, again.Find("/Fill")!.Children.Select(c => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)));
    }

    [Fact]
    public void Event_bindings_call_operations_with_their_arguments()
    {
        using var world = Load("Events");
        var button = H(world, "/Button");
        var manager = world.Find("/Manager")!.GetComponent<Receiver>()!;
        Assert.Equal(6, button.OnDone.Count);

        // Invoked without an argument, so the binding to Take, which has none of its own, receives
        // null.
        button.OnDone.Invoke();
        Assert.Equal(["Hit Level2", "Count 3", "Ping", "Take null", "Pick /Button", "Pick /Button"], manager.Calls);

        // Receiver only ever appends to Calls, so the first round has to be cleared before the
        // second is compared.
        manager.Calls.Clear();
        var dragged = world.Find("/Button/Inner")!;
        button.OnDone.Invoke(dragged);
        // Only the operation bound without an argument receives the dynamic one.
        Assert.Equal(["Hit Level2", "Count 3", "Ping", "Take /Button/Inner", "Pick /Button", "Pick /Button"], manager.Calls);

        // A separate event on the same Holder, bound to the Receiver on the Inner child and not to
        // the one on Manager.
        button.Later.Invoke();
        Assert.Equal(["Ping"], world.Find("/Button/Inner")!.GetComponent<Receiver>()!.Calls);
    }

    [Fact]
    public void A_throwing_operation_is_counted_and_the_other_bindings_still_run()
    {
        using var world = Load("Events");
        var button = H(world, "/Button");
        var manager = world.Find("/Manager")!.GetComponent<Receiver>()!;
        // Pick is added without an argument and the event is invoked without one, so obj is null
        // and reading obj.Path throws before Calls.Add runs. That is why only Ping is recorded.
        var failing = new SceneEvent();
        failing.Add(manager, nameof(Receiver.Pick)); // null SceneObject: throws inside Pick
        failing.Add(manager, nameof(Receiver.Ping));
        failing.Invoke();
        // The exception does not leave Invoke; it shows up only as one counted fault.
        Assert.Equal(1, world.ComponentFaults);
        Assert.Equal(["Ping"], manager.Calls);
    }

    /// <summary>
    /// The keys used here are those TestSceneWords registers: testcamera for the scene, with size
    /// and background mapped to fields, and testholder for objects, where n stands for Count and a
    /// bare value goes to Label.
    /// </summary>
    [Fact]
    public void Shorthand_keys_and_scene_keys_go_through_the_vocabulary()
    {
        using var world = Load("Shorthands");
        var camera = world.Find("/Main Camera")!.GetComponent<TestCamera>()!;
        Assert.Equal(7.3f, camera.Size);
        Assert.Equal(Color.FromHex("#FCE4EC"), camera.Background);
        // The scene-level key creates its object ahead of the listed ones, so it is the first
        // root.
        Assert.Same(world.Roots[0], camera.Object);

        var shortHolder = H(world, "/Short");
        Assert.Equal(4, shortHolder.Count);
        Assert.Equal("by-map", shortHolder.Label);

        var bare = world.Find("/Bare")!;
        // The label and the count must end up on one Holder, not on two components.
        Assert.Single(bare.Components);
        Assert.Equal("just-a-label", bare.GetComponent<Holder>()!.Label);
        Assert.Equal(9, bare.GetComponent<Holder>()!.Count);
    }

    [Fact]
    public void Aliases_lead_to_their_scenes_and_the_fixture_content_validates()
    {
        using var world = Fixtures.World(Fixtures.Content);
        // Resolve only translates the name. After loading through an alias, ActiveName gives the
        // scene it leads to, not the alias.
        Assert.Equal("Values", world.Scenes.Resolve("MainScene"));
        world.Scenes.LoadImmediately("Start");
        Assert.Equal("References", world.Scenes.ActiveName);
        Assert.NotNull(world.Find("/Canvas/Slider"));

        Assert.Empty(SceneFiles.ValidateAll(Fixtures.Content, new FakeAssets(Fixtures.Content)));
    }

    [Fact]
    public void Validation_reports_every_broken_scene_and_alias()
    {
        var root = Path.Combine(Path.GetTempPath(), "petal-alias-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            File.WriteAllText(Path.Combine(root, "scenes", "Good.yaml"), "objects: [ { name: A } ]\n");
            File.WriteAllText(Path.Combine(root, "scenes", "aliases.yaml"), "MainScene: Good\nMenu: MainMenu\n");
            var problems = SceneFiles.ValidateAll(root);
            Assert.Equal("scenes/aliases.yaml:2: alias 'Menu' leads to 'MainMenu', which is not a scene (scenes: Good)", Assert.Single(problems));
        }
        finally { Directory.Delete(root, recursive: true); }

        // No world from Fixtures is created in this test, so the test components are registered
        // here and Holder is known whichever test runs first.
        ComponentTypes.Register(typeof(Holder).Assembly);
        var errors = SceneFiles.ValidateAll(Fixtures.Errors, new FakeAssets(Fixtures.Errors));
        // Counts only the top level of the scenes folder, so files under prefabs are left out. The
        // totals match while each broken scene gives one problem; a valid scene added to this
        // folder would break the test.
        var files = Directory.GetFiles(Path.Combine(Fixtures.Errors, "scenes"), "*.yaml").Length;
        Assert.Equal(files, errors.Count);
    }
}
