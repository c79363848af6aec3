/*
 * Wraps the YAML parser with checks that either return a value of the wanted shape or throw an
 * error carrying source and line. A reader starts with ReadRoot, splits a mapping with Fields,
 * fetches mandatory entries with Required, and converts nodes with Text, Number, Flag, Sequence or
 * Mapping. The source name is the only state, so the helpers can be called in whatever order the
 * file's layout needs.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

/// <summary>
/// Reading helpers shared by the clip and controller files: every mistake becomes an
/// <see cref="AnimationFormatException"/> that names the file and the line of the offending node.
/// </summary>
internal sealed class AnimationYaml(string source)
{
    public string Source { get; } = source;

    public YamlMappingNode ReadRoot(string text)
    {
        var stream = new YamlStream();
        try { stream.Load(new StringReader(text)); }
        catch (YamlException e) { throw new AnimationFormatException($"{Source}:{e.Start.Line}: {e.Message}", e); }
        if (stream.Documents.Count == 0) throw new AnimationFormatException($"{Source}:1: the file is empty");
        return Mapping(stream.Documents[0].RootNode, "the file");
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it after throw, also inside
    /// an expression.
    /// </summary>
    public AnimationFormatException Error(YamlNode node, string message) => new($"{Source}:{node.Start.Line}: {message}");

    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} must be a mapping of keys and values");

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} must be a list");

    /// <summary>
    /// Lists, mappings and scalars with a null value fail; an empty string passes.
    /// </summary>
    public string Text(YamlNode node, string what) =>
        node is YamlScalarNode { Value: { } v } ? v : throw Error(node, $"{what} must be a single value");

    public float Number(YamlNode node, string what)
    {
        var text = Text(node, what);
        // The invariant culture makes "0.5" read alike on every machine. "1e-2" is accepted as
        // 0.01, "1,5" is refused, and so are NaN and infinities, which would slip past later
        // comparisons.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw Error(node, $"{what} must be a number, not '{text}'");
    }

    public bool Flag(YamlNode node, string what)
    {
        var text = Text(node, what);
        // The spellings are matched exactly, so "TRUE" and "1" are errors.
        return text switch
        {
            "true" or "True" or "yes" or "on" => true,
            "false" or "False" or "no" or "off" => false,
            _ => throw Error(node, $"{what} must be true or false, not '{text}'"),
        };
    }

    /// <summary>The values of a mapping by key; a key not in <paramref name="allowed"/> is an error.</summary>
    public Dictionary<string, YamlNode> Fields(YamlMappingNode map, string what, params string[] allowed)
    {
        var fields = new Dictionary<string, YamlNode>();
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Text(keyNode, "a key");
            // The match is case-sensitive, so a misspelt "Loop" is reported at its own line and
            // not silently ignored.
            if (Array.IndexOf(allowed, key) < 0)
                throw Error(keyNode, $"unknown key '{key}' in {what} (expected one of: {string.Join(", ", allowed)})");
            fields[key] = value;
        }
        return fields;
    }

    /// <summary>
    /// A missing key has no node, so the error points at the mapping that should hold it.
    /// </summary>
    public YamlNode Required(Dictionary<string, YamlNode> fields, YamlNode owner, string key, string what) =>
        fields.TryGetValue(key, out var node) ? node : throw Error(owner, $"{what} needs '{key}'");
}
