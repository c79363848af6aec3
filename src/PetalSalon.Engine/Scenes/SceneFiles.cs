using static PetalSalon.Engine.YamlNodes;

namespace PetalSalon.Engine;

/// <summary>
/// The scene files of the content folder: <c>scenes/&lt;Name&gt;.yaml</c> is the scene "Name";
/// <c>scenes/aliases.yaml</c> maps other names onto scenes (<c>MainScene: MainMenu</c>); prefab
/// files live under <c>scenes/prefabs/</c> (any subfolder). The format is described in
/// docs/SCENE-FILES.md.
/// </summary>
public static class SceneFiles
{
    public const string ScenesFolder = "scenes";
    public const string AliasesFile = "aliases.yaml";

    /// <summary>Registers every scene file of <paramref name="contentRoot"/> under its name, then the
    /// aliases. A file is read each time its scene loads (an announced scene's while the game
    /// waits, see <see cref="SceneManager.Prepare"/>). An alias that leads nowhere (or shadows a
    /// scene) is an error here. Returns the scene names.</summary>
    public static IReadOnlyList<string> RegisterAll(SceneManager scenes, string contentRoot, IAssetResolver? assets = null)
    {
        var root = Path.GetFullPath(contentRoot);
        var folder = Path.Combine(root, ScenesFolder);
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"there is no scenes folder at {folder}");
        var names = new List<string>();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        var ahead = new SceneFilesAhead();
        foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(file) == AliasesFile) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            scenes.RegisterPrepared(name, world => Prepare(world, ahead.Take(file, DisplayName(root, file)), root, assets));
            files[name] = file;
            names.Add(name);
        }
        scenes.Preparing += scene =>
        {
            if (files.TryGetValue(scene, out var file)) ahead.Start(file, DisplayName(root, file));
        };
        var aliases = Path.Combine(folder, AliasesFile);
        if (File.Exists(aliases)) RegisterAliases(scenes, aliases, root);
        return names;
    }

    /// <summary>Builds one scene file into <paramref name="world"/> now, next to what is there.</summary>
    public static void Load(World world, string file, string contentRoot, IAssetResolver? assets = null) =>
        Prepare(world, YamlSource.Load(file, DisplayName(Path.GetFullPath(contentRoot), file)), contentRoot, assets)();

    /// <summary>Builds one parsed scene file without adding it to <paramref name="world"/>;
    /// returns the step that adds its objects.</summary>
    private static Action Prepare(World world, YamlSource source, string contentRoot, IAssetResolver? assets)
    {
        var root = Path.GetFullPath(contentRoot);
        var reader = new SceneFileReader(world, root, assets);
        reader.ReadScene(source);
        return reader.AddToWorld;
    }

    /// <summary>Loads every scene of the content folder into a throwaway world of its own and
    /// returns what went wrong: scene file errors, alias errors, and components that threw while
    /// the scene woke up. An empty list means every scene loads and every alias resolves.
    /// Component types of the game must be registered first (<see cref="ComponentTypes.Register"/>).</summary>
    public static IReadOnlyList<string> ValidateAll(string contentRoot, IAssetResolver? assets = null)
    {
        var problems = new List<string>();
        var dataDir = Path.Combine(Path.GetTempPath(), "petal-validate-" + Guid.NewGuid().ToString("N"));
        try
        {
            IReadOnlyList<string> names;
            using (var world = NewQuietWorld(contentRoot, dataDir, problems))
            {
                try { names = RegisterAll(world.Scenes, contentRoot, assets); }
                catch (Exception e) when (e is SceneFileException or DirectoryNotFoundException) { problems.Add(e.Message); return problems; }
                foreach (var (alias, target) in world.Scenes.Aliases)
                    if (!world.Scenes.Exists(alias)) problems.Add($"alias '{alias}' leads to '{target}', which is not a scene");
            }
            foreach (var name in names)
            {
                using var world = NewQuietWorld(contentRoot, dataDir, problems);
                RegisterAll(world.Scenes, contentRoot, assets);
                try { world.Scenes.LoadImmediately(name); }
                catch (SceneFileException e) { problems.Add(e.Message); }
            }
        }
        finally
        {
            try { if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        return problems;
    }

    private static World NewQuietWorld(string contentRoot, string dataDir, List<string> problems)
    {
        var log = new Logger { WriteToStderr = false };
        log.AddSink((level, message) => { if (level == LogLevel.Error) problems.Add(message); });
        return new World(new WorldOptions { ContentRoot = contentRoot, DataDir = dataDir, Log = log, RandomSeed = 1 });
    }

    private static void RegisterAliases(SceneManager scenes, string file, string root)
    {
        var source = YamlSource.Load(file, DisplayName(root, file));
        var site = new Site(source, null);
        if (IsNull(source.Root)) return;
        foreach (var pair in Map(site, source.Root, "the aliases file (alias: scene)").Children)
        {
            var alias = Key(site, pair.Key);
            var target = Text(site, pair.Value, $"the scene of alias '{alias}'");
            if (scenes.Names.Contains(alias))
                throw site.Error(pair.Key, $"alias '{alias}' has the name of a scene file");
            if (scenes.Resolve(target) != target)
                throw site.Error(pair.Value, $"alias '{alias}' leads to '{target}', which is not a scene (scenes: {string.Join(", ", scenes.Names.Order(StringComparer.Ordinal))})");
            scenes.Alias(alias, target);
        }
    }

    private static string DisplayName(string root, string file) =>
        Path.GetRelativePath(root, Path.GetFullPath(file)).Replace('\\', '/');
}
