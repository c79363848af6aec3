using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace PetalSalon.Engine;

/// <summary>
/// A class that adds words to the scene-file language. Every non-abstract class implementing it in
/// an assembly given to <see cref="ComponentTypes.Register"/> is created once and asked to register,
/// so each engine area (rendering, physics, UI, audio) keeps its own words next to its own code:
/// <code>
/// internal sealed class PhysicsSceneWords : ISceneVocabulary
/// {
///     public void Register()
///     {
///         // box: { size: [1.1, 2.0], offset: [0, 0.2] }
///         SceneVocabulary.AddShorthand("box", typeof(BoxTrigger));
///         // circle: 0.4   (a bare value sets Radius)
///         SceneVocabulary.AddShorthand("circle", typeof(CircleTrigger), valueField: "Radius");
///         // body: { gravity: 0 }  ("gravity" is short for the field GravityScale)
///         SceneVocabulary.AddShorthand("body", typeof(RigidBody), renames: [("gravity", "GravityScale")]);
///     }
/// }
/// </code>
/// </summary>
public interface ISceneVocabulary
{
    void Register();
}

/// <summary>
/// How one shorthand key of an object entry becomes a component: the component type, the field a
/// bare (non-mapping) value goes to, and short names for fields.
/// </summary>
public sealed record SceneShorthand(string Key, Type ComponentType, string? ValueField, IReadOnlyDictionary<string, string> Renames);

/// <summary>Builds what a scene-level key (such as <c>camera:</c>) stands for.</summary>
public delegate void SceneKeyHandler(SceneKeyContext context);

/// <summary>
/// The registry of the scene-file words that are not component types: shorthand keys on objects
/// (<c>sprite:</c>, <c>box:</c>, <c>button:</c> ...) and scene-level keys (<c>camera:</c>). Words are
/// added by <see cref="ISceneVocabulary"/> classes; adding the same word twice with the same
/// meaning is harmless, with another meaning it is an error.
/// </summary>
public static class SceneVocabulary
{
    /// <summary>Keys of an object entry that belong to the file format itself.</summary>
    public static readonly IReadOnlySet<string> ObjectKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "name", "tag", "active", "position", "rotation", "scale", "components", "children", "prefab", "spots",
    };

    /// <summary>Top-level keys of a scene file that belong to the file format itself.</summary>
    public static readonly IReadOnlySet<string> FileKeys = new HashSet<string>(StringComparer.Ordinal) { "objects" };

    private static readonly ConcurrentDictionary<string, SceneShorthand> Shorthands = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, (SceneKeyHandler Handler, object Identity)> SceneKeys = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="key"/> on an object entry add (or, on a prefab instance,
    /// update) a <paramref name="componentType"/>. A mapping value sets fields by code name or by
    /// the short names in <paramref name="renames"/>; any other value (a path, a number, a list) sets
    /// <paramref name="valueField"/>.</summary>
    public static void AddShorthand(string key, Type componentType, string? valueField = null, (string Short, string Field)[]? renames = null)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"shorthand '{key}' must name a concrete component type, not {componentType.Name}");
        if (ObjectKeys.Contains(key)) throw new ArgumentException($"'{key}' is a built-in object key");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (s, f) in renames ?? []) map[s] = f;
        var entry = new SceneShorthand(key, componentType, valueField, map);
        var existing = Shorthands.GetOrAdd(key, entry);
        if (existing != entry && (existing.ComponentType != componentType || existing.ValueField != valueField
            || !existing.Renames.OrderBy(p => p.Key).SequenceEqual(map.OrderBy(p => p.Key))))
            throw new InvalidOperationException($"shorthand '{key}' is already registered for {existing.ComponentType.Name}");
    }

    /// <summary>Registers a scene-level key with its own handler. <paramref name="identity"/> tells
    /// a repeated registration of the same word (default: the handler's method) from a clash.</summary>
    public static void AddSceneKey(string key, SceneKeyHandler handler, object? identity = null)
    {
        if (FileKeys.Contains(key)) throw new ArgumentException($"'{key}' is a built-in scene key");
        identity ??= handler.Method;
        var existing = SceneKeys.GetOrAdd(key, (handler, identity));
        if (!Equals(existing.Identity, identity))
            throw new InvalidOperationException($"scene key '{key}' is already registered");
    }

    /// <summary>A scene-level key that creates a root object named <paramref name="objectName"/>
    /// carrying a <paramref name="componentType"/> whose fields come from the key's mapping:
    /// <c>AddSceneObjectKey("camera", typeof(Camera), "Main Camera")</c> makes
    /// <c>camera: { size: 7.3 }</c> a root "Main Camera" with a Camera of size 7.3. Short names work
    /// as for shorthands.</summary>
    public static void AddSceneObjectKey(string key, Type componentType, string objectName, (string Short, string Field)[]? renames = null)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"scene key '{key}' must name a concrete component type, not {componentType.Name}");
        var map = (renames ?? []).ToDictionary(p => p.Short, p => p.Field, StringComparer.Ordinal);
        AddSceneKey(key, ctx =>
        {
            var obj = ctx.AddObject(objectName);
            var component = obj.AddComponent((Component)Activator.CreateInstance(componentType)!);
            ctx.SetFields(component, obj, map);
        }, identity: (componentType, objectName));
    }

    public static bool TryGetShorthand(string key, out SceneShorthand shorthand)
    {
        ComponentTypes.EnsureEngineRegistered();
        return Shorthands.TryGetValue(key, out shorthand!);
    }

    internal static bool TryGetSceneKey(string key, out SceneKeyHandler handler)
    {
        handler = null!;
        ComponentTypes.EnsureEngineRegistered();
        if (!SceneKeys.TryGetValue(key, out var entry)) return false;
        handler = entry.Handler;
        return true;
    }

    public static IEnumerable<string> ShorthandKeys
    {
        get { ComponentTypes.EnsureEngineRegistered(); return Shorthands.Keys.Order(); }
    }

    public static IEnumerable<string> SceneLevelKeys
    {
        get { ComponentTypes.EnsureEngineRegistered(); return SceneKeys.Keys.Order(); }
    }
}

/// <summary>What a scene-level key's handler gets: its value, the world, and the scene loader's
/// own tools for making objects and setting fields with the usual rules and error messages.</summary>
public sealed class SceneKeyContext
{
    private readonly SceneFileReader _reader;
    private readonly YamlSource _source;

    internal SceneKeyContext(SceneFileReader reader, YamlSource source, string key, YamlNode value)
    {
        _reader = reader;
        _source = source;
        Key = key;
        Value = value;
    }

    public string Key { get; }
    public YamlNode Value { get; }
    public World World => _reader.World;

    /// <summary>Adds a root object to the scene being built, in file order.</summary>
    public SceneObject AddObject(string name) => _reader.AddRoot(new SceneObject(name));

    /// <summary>Sets fields of <paramref name="target"/> from this key's mapping (references resolve
    /// relative to <paramref name="owner"/> once every object exists).</summary>
    public void SetFields(object target, SceneObject owner, IReadOnlyDictionary<string, string>? renames = null) =>
        _reader.SetFieldsFromNode(new Site(_source, owner.Path), Value, target, owner, renames);

    /// <summary>An error at this key's line, to throw.</summary>
    public SceneFileException Error(string problem) => new Site(_source, null).Error(Value, problem);
}
