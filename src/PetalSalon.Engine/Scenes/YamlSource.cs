using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

/// <summary>One parsed YAML file of the content folder, with the name its errors are reported under.</summary>
internal sealed class YamlSource
{
    private YamlSource(string displayName, YamlNode root)
    {
        DisplayName = displayName;
        Root = root;
    }

    /// <summary>Path under the content folder, forward slashes ("scenes/Level1.yaml").</summary>
    public string DisplayName { get; }
    public YamlNode Root { get; }

    public static YamlSource Load(string fullPath, string displayName)
    {
        if (!File.Exists(fullPath)) throw new SceneFileException(displayName, 0, null, "the file does not exist");
        string text;
        try { text = File.ReadAllText(fullPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException(displayName, 0, null, "the file cannot be read: " + e.Message, e);
        }
        if (YamlNesting.TooDeepAt(text) is int deep)
            throw new SceneFileException(displayName, deep, null, "not valid YAML: " + YamlNesting.Problem);
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            var problem = e.InnerException?.Message ?? e.Message;
            throw new SceneFileException(displayName, (int)e.Start.Line, null, "not valid YAML: " + problem, e);
        }
        catch (InvalidOperationException e)
        {
            // Some malformed documents end the parser without a YAML error of its own.
            throw new SceneFileException(displayName, 0, null, "not valid YAML: " + e.Message, e);
        }
        if (stream.Documents.Count != 1)
            throw new SceneFileException(displayName, 0, null, $"expected one YAML document, found {stream.Documents.Count}");
        return new YamlSource(displayName, stream.Documents[0].RootNode);
    }
}

/// <summary>Where the loader is: the file and the object being built. Makes the errors.</summary>
internal readonly record struct Site(YamlSource Source, string? ObjectPath)
{
    public SceneFileException Error(YamlNode node, string problem, Exception? inner = null) =>
        new(Source.DisplayName, (int)node.Start.Line, ObjectPath, problem, inner);

    public Site At(string objectPath) => this with { ObjectPath = objectPath };
}

/// <summary>Reading the shapes of YAML nodes with errors that say what was expected.</summary>
internal static class YamlNodes
{
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } s && (s.Value is null or "" or "~" or "null" or "Null" or "NULL");

    public static YamlMappingNode Map(Site site, YamlNode node, string what) =>
        node as YamlMappingNode ?? throw site.Error(node, $"{what} must be a mapping ({{ key: value }}), not {Describe(node)}");

    /// <summary>A mapping, or an empty one for a null value ("ToolCollider:" with nothing after it).</summary>
    public static YamlMappingNode MapOrEmpty(Site site, YamlNode node, string what) =>
        IsNull(node) ? new YamlMappingNode() : Map(site, node, what);

    public static YamlSequenceNode Seq(Site site, YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw site.Error(node, $"{what} must be a list ([a, b] or '- ' lines), not {Describe(node)}");

    public static string Text(Site site, YamlNode node, string what) =>
        node is YamlScalarNode { Value: not null } s ? s.Value : throw site.Error(node, $"{what} must be a single value, not {Describe(node)}");

    public static string Key(Site site, YamlNode key) => Text(site, key, "a key");

    public static YamlNode? Get(YamlMappingNode map, string key)
    {
        foreach (var pair in map.Children)
            if (pair.Key is YamlScalarNode { Value: var k } && k == key) return pair.Value;
        return null;
    }

    public static YamlNode Require(Site site, YamlMappingNode map, string key, string what) =>
        Get(map, key) ?? throw site.Error(map, $"{what} needs '{key}'");

    /// <summary>Fails on any key of <paramref name="map"/> that is not one of <paramref name="allowed"/>.</summary>
    public static void OnlyKeys(Site site, YamlMappingNode map, string what, params string[] allowed)
    {
        foreach (var pair in map.Children)
        {
            var key = Key(site, pair.Key);
            if (Array.IndexOf(allowed, key) < 0)
                throw site.Error(pair.Key, $"unknown key '{key}' in {what} (expected {string.Join(", ", allowed)})");
        }
    }

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => IsNull(node) ? "nothing" : $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => node.NodeType.ToString(),
    };
}
