/*
 * Checks what happens when a scene file cannot be loaded: which file, line and object the error
 * names, and what state the world is left in. The same table of broken fixture scenes runs through
 * two routes: LoadImmediately, which throws a SceneFileException to the caller, and Load followed
 * by Step, which logs one error and keeps the current scene. The other tests write their own files
 * into a temporary root to cover deep nesting, files edited after Prepare, references across a
 * scene change, and bad aliases. They delete that root in a finally block, even when an assertion
 * fails.
 */
namespace PetalSalon.Engine.Tests.Scenes;

public class SceneFileErrorTests
{
    /// <summary>file, line, object path ("" for scene-level errors), words the message must contain.</summary>
    public static TheoryData<string, int, string, string> Cases => new()
    {
        { "unknown-component", 6, "/Tools/shampo", "no component type named 'Holdr'" },
        { "unknown-field", 6, "/Manager", "Holder has no field 'count' (did you mean 'Count'?)" },
        { "unknown-key", 5, "/Canvas/Home", "unknown key 'sprit'" },
        { "wrong-type", 4, "/Manager", "Holder.Count needs a whole number (int), not 'lots'" },
        { "fraction-for-int", 5, "/Manager", "Holder.Numbers[1] needs a whole number (int), not '2.5'" },
        { "bad-enum", 4, "/Manager", "'sideways' is not a HolderMode (one of Normal, FastForward)" },
        { "bad-vector", 3, "/Manager", "position needs [x, y] or [x, y, z], not a list" },
        { "bad-colour", 4, "/Manager", "Holder.Tint needs a colour" },
        { "missing-object", 4, "/Manager", "no object at '/Canvas/Sliderr': '/Canvas' has no child 'Sliderr' (children: Slider)" },
        { "missing-component", 5, "/Manager", "'/Canvas' has no Holder (it has: no components)" },
        { "not-a-path", 4, "/Manager", "is a path" },
        { "missing-operation", 6, "/Button", "no component on '/Manager' has an operation 'Hom' (components: Receiver)" },
        { "missing-event-target", 5, "/Button", "the scene has no top-level object 'Managr'" },
        { "missing-asset", 5, "/Drop", "missing asset 'art/nothing-here.fake' (FakeSprite)" },
        { "missing-prefab", 5, "/Holder/Spot", "prefab 'prefabs/nowhere.yaml' does not exist" },
        { "two-layouts", 4, "/Drops", "exactly one layout" },
        { "no-name", 4, "/Canvas/?", "an object needs a name" },
        { "unknown-scene-key", 1, "", "unknown scene key 'camra'" },
        { "bad-yaml", 4, "", "not valid YAML" },
        { "required-unset", 6, "/Tools/Manager", "Needy.Target is required but the scene leaves it unset" },
        { "required-empty-list", 4, "/Manager", "Needy.Pages is required but the scene leaves it unset" },
        { "required-null", 4, "/Manager", "Needy.Target is required but the scene leaves it unset" },
        { "state-field", 7, "/Manager", "Needy has no field 'IsDone'" },
        { "state-getter", 7, "/Manager", "Needy has no field 'Counter'" },
    };

    /// <summary>
    /// Runs each row through the throwing route. The first column is both the scene name and the
    /// file name under the errors fixture's scenes folder, so a new case needs a file of that name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Errors_name_the_file_the_line_and_the_object(string scene, int line, string objectPath, string problem)
    {
        using var world = Fixtures.World(Fixtures.Errors);
        var e = Assert.Throws<SceneFileException>(() => world.Scenes.LoadImmediately(scene));
        // The path is relative to the content root and uses forward slashes.
        Assert.Equal($"scenes/{scene}.yaml", e.File);
        Assert.Equal(line, e.Line);
        // An error that belongs to no object carries a null path, which the table writes as "".
        Assert.Equal(objectPath == "" ? null : objectPath, e.ObjectPath);
        Assert.Contains(problem, e.Message);
        // The message opens with file and line, then the object if there is one:
        // "scenes/bad-enum.yaml:4: /Manager: " for an object, but just "scenes/bad-yaml.yaml:4: "
        // for a scene-level error.
        Assert.StartsWith($"scenes/{scene}.yaml:{line}: {(objectPath == "" ? "" : objectPath + ": ")}", e.Message);
        // A failed load leaves none of the scene's objects behind.
        Assert.Empty(world.Roots);
    }

    /// <summary>
    /// Runs the same rows through the route a running game takes, where a broken scene must not
    /// throw out of Step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_that_cannot_be_built_mid_game_is_one_error_and_the_game_stays_where_it_is(string scene, int line, string objectPath, string problem)
    {
        // The shared rows have four values, so the method has to accept all four; the discard
        // marks the two that this test does not check.
        _ = (objectPath, problem);
        using var world = Fixtures.World(Fixtures.Errors);
        var errors = new List<string>();
        world.Log.AddSink((level, text) => { if (level == LogLevel.Error) errors.Add(text); });
        // Calm is built by code and not from a file, so the only scene file involved in the switch
        // is the broken one.
        world.Scenes.Register("Calm", w => w.CreateObject("Calm"));
        world.Scenes.LoadImmediately("Calm");
        world.Step(0.02f);

        // Set just before the failing switch and never saved explicitly here; the last assertion
        // expects it in the store's file all the same.
        world.Store.SetInt("Grade", 5);
        // Load returns true even though the scene is broken, so its result does not tell a caller
        // that the scene can be built.
        Assert.True(world.Scenes.Load(scene));
        // Two steps, so that Assert.Single below would also catch the failure being reported a
        // second time on the next frame.
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal("Calm", world.Scenes.ActiveName);
        Assert.False(world.Find("/Calm")!.IsRemoved);
        // One failed switch gives one log entry, which starts with the place of the mistake and
        // ends with the scene the game stays in.
        var error = Assert.Single(errors);
        Assert.StartsWith($"scenes/{scene}.yaml:{line}: ", error);
        Assert.EndsWith("staying in \"Calm\"", error);
        Assert.Contains("\"Grade\"", File.ReadAllText(world.Store.FilePath));
    }

    /// <summary>
    /// Each row nests a different YAML construct. A stack overflow cannot be caught in .NET and
    /// would end the whole test process, so the depth has to be refused before recursion gets that
    /// far.
    /// </summary>
    [Theory]
    [InlineData("flow lists", "objects: ", "[", "]")]
    [InlineData("block lists", "objects:\n", "- ", "")]
    [InlineData("flow mappings", "objects: [", "{a: ", "}")]
    [InlineData("children", "objects:\n", "", "")]
    public void A_scene_file_nested_far_too_deep_is_an_error_with_its_line_not_a_stack_overflow(string what, string prefix, string open, string close)
    {
        var root = Path.Combine(Path.GetTempPath(), "petal-deep-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            const int depth = 200_000;
            // At depth 2 the flow mapping row would read "objects: [{a: {a: x}}]", the last
            // bracket closing the one in the prefix. The children row indents every level by two
            // more spaces, so its size grows with the square of the depth: 2000 levels already
            // take about 8 million spaces, which is why it does not use the depth constant.
            var body = what == "children"
                ? string.Concat(Enumerable.Range(0, 2000).Select(i => new string(' ', i * 2) + "- name: n\n" + new string(' ', i * 2 + 2) + "children:\n"))
                : string.Concat(Enumerable.Repeat(open, depth)) + "x" + string.Concat(Enumerable.Repeat(close, depth)) + (prefix.EndsWith('[') ? "]" : "");
            File.WriteAllText(Path.Combine(root, "scenes", "Deep.yaml"), prefix + body);
            // Declared inside the try, so the world is disposed before the finally block deletes
            // the root that contains its data folder.
            using var world = new World(new WorldOptions { Log = new Logger { WriteToStderr = false }, DataDir = Path.Combine(root, "data") });
            SceneFiles.RegisterAll(world.Scenes, root);
            var e = Assert.Throws<SceneFileException>(() => world.Scenes.LoadImmediately("Deep"));
            Assert.Equal("scenes/Deep.yaml", e.File);
            Assert.True(e.Line >= 1, e.Message);
            Assert.Contains("nested more than", e.Message);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>An announced scene's file is parsed while the game waits; the load uses that only
    /// while the file is unchanged, and a file that went bad after the announcement fails at the load.</summary>
    [Theory]
    [InlineData("unchanged", "objects:\n  - name: First\n", "First")]
    [InlineData("edited after the announcement", "objects:\n  - name: Edited\n", "Edited")]
    [InlineData("broken after the announcement", "objects: [\n", null)]
    public void An_announced_scene_loads_its_file_as_it_is_when_the_load_happens(string what, string atLoad, string? expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "petal-ahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            var file = Path.Combine(root, "scenes", "Next.yaml");
            File.WriteAllText(Path.Combine(root, "scenes", "Here.yaml"), "objects:\n  - name: Here\n");
            File.WriteAllText(file, "objects:\n  - name: First\n");
            using var world = new World(new WorldOptions { Log = new Logger { WriteToStderr = false }, DataDir = Path.Combine(root, "data") });
            SceneFiles.RegisterAll(world.Scenes, root);
            world.Scenes.LoadImmediately("Here");
            // Announces the scene while Here stays active; the file on disk still holds the object
            // First at this point.
            world.Scenes.Prepare("Next");
            Thread.Sleep(200); // the parse ahead is done
            // In the unchanged row atLoad equals what is already on disk, so the file is left
            // alone and keeps its write time.
            if (what != "unchanged")
            {
                File.WriteAllText(file, atLoad);
                // Pushes the write time clearly past that of the first write, so the two differ
                // even if both writes fall within the file system's time resolution.
                File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
            }
            world.Scenes.Load("Next");
            world.Step(0.02f);
            // A null expectation means the load must fail: the old scene stays active and one
            // error is counted, although the version announced earlier was valid.
            if (expected == null)
            {
                Assert.Equal("Here", world.Scenes.ActiveName);
                Assert.Equal(1, world.Log.ErrorCount);
            }
            else
            {
                Assert.Equal("Next", world.Scenes.ActiveName);
                Assert.NotNull(world.Find("/" + expected));
            }
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>The next scene is read while the current one still stands: its paths reach the
    /// objects that survive scene loads, never the objects about to be removed.</summary>
    [Fact]
    public void A_new_scene_reaches_survivors_but_not_the_scene_it_replaces()
    {
        // The two scene files differ only in the object their Holder points at, so the different
        // outcomes come from the target alone.
        var root = Path.Combine(Path.GetTempPath(), "petal-next-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            File.WriteAllText(Path.Combine(root, "scenes", "ToKept.yaml"), "objects:\n  - name: M\n    components: { Holder: { Target: /Kept } }\n");
            File.WriteAllText(Path.Combine(root, "scenes", "ToOld.yaml"), "objects:\n  - name: M\n    components: { Holder: { Target: /Old } }\n");
            using var world = Fixtures.World(root);
            var errors = new List<string>();
            world.Log.AddSink((level, text) => { if (level == LogLevel.Error) errors.Add(text); });
            // Old belongs to the scene and goes with it, while Kept is marked to survive the
            // change.
            world.Scenes.Register("First", w => { w.CreateObject("Old"); w.CreateObject("Kept").KeepAcrossScenes(); });
            world.Scenes.LoadImmediately("First");

            // Old still stands in the world during this load, so the error shows that the lookup
            // leaves out objects about to be removed and does not hand out a reference that would
            // soon be dead.
            world.Scenes.Load("ToOld");
            world.Step(0.02f);
            Assert.Equal("First", world.Scenes.ActiveName);
            Assert.Contains("the scene has no top-level object 'Old'", Assert.Single(errors));

            // The failed switch left First and its objects in place, so Kept is still there to be
            // found.
            world.Scenes.Load("ToKept");
            world.Step(0.02f);
            Assert.Equal("ToKept", world.Scenes.ActiveName);
            // The reference must be the surviving object itself, not a new one with the same name.
            Assert.Same(world.Find("/Kept"), world.Find("/M")!.GetComponent<Holder>()!.Target);
            Assert.Null(world.Find("/Old"));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>
    /// File and line point into the prefab, where the mistake has to be corrected, while the object
    /// path is that of the instance in the scene, which tells which use of the prefab was being
    /// built.
    /// </summary>
    [Fact]
    public void An_error_inside_a_prefab_names_the_prefab_file_and_the_instance_path()
    {
        using var world = Fixtures.World(Fixtures.Errors);
        var e = Assert.Throws<SceneFileException>(() => world.Scenes.LoadImmediately("prefab-error"));
        Assert.Equal("scenes/prefabs/broken.yaml", e.File);
        Assert.Equal(4, e.Line);
        Assert.Equal("/Drops/D1", e.ObjectPath);
        Assert.Contains("Holder.Speed needs a number, not 'fast'", e.Message);
    }

    [Fact]
    public void An_alias_to_a_missing_scene_fails_registration_at_its_line()
    {
        var root = Path.Combine(Path.GetTempPath(), "petal-alias-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        try
        {
            File.WriteAllText(Path.Combine(root, "scenes", "MainMenu.yaml"), "objects: []\n");
            File.WriteAllText(Path.Combine(root, "scenes", "aliases.yaml"), "MainScene: MainMenu\nHome: Hom\n");
            using var world = new World(new WorldOptions { Log = new Logger { WriteToStderr = false } });
            var e = Assert.Throws<SceneFileException>(() => SceneFiles.RegisterAll(world.Scenes, root));
            Assert.Equal(("scenes/aliases.yaml", 2), (e.File, e.Line));
            Assert.Contains("alias 'Home' leads to 'Hom', which is not a scene", e.Message);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
