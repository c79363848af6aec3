/*
 * Turns a parsed scene file into a tree of objects held in memory, then hands the roots to the
 * world in one step. ReadScene walks the top-level keys; BuildObject makes each object, new or
 * from a prefab, and ApplyEntry lays the entry's keys over it, recursing for children and spots.
 * Components come from GetOrAddComponent and their fields go through SetMember. Roots, deferred
 * assignments and created components gather in shared lists on the way, so ReadScene must finish
 * before AddToWorld is called. A Site travels down the calls so that an error can say where it
 * arose.
 */
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;
using static PetalSalon.Engine.YamlNodes;

namespace PetalSalon.Engine;

/// <summary>
/// Builds one scene file into a world. First every object is built and every plain field set;
/// references to objects, components and event targets are collected and resolved in a second
/// pass once every object exists (so they may point forwards). Nothing in the world changes until
/// the roots are added (<see cref="AddToWorld"/>), which wakes and enables them in hierarchy order;
/// so a file with an error leaves the world as it was.
/// </summary>
internal sealed partial class SceneFileReader
{
    private readonly string _contentRoot;
    private readonly IAssetResolver? _assets;
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// Assignments that have to wait until the object tree is complete. ResolveReferences runs them
    /// in the order they were added.
    /// </summary>
    private readonly List<Action> _deferred = new();
    /// <summary>
    /// Parsed prefab files by their path under the content root, so a row of twenty spots parses
    /// its prefab once. The instances share the parsed nodes, so building must only read them.
    /// </summary>
    private readonly Dictionary<string, YamlSource> _prefabs = new(StringComparer.Ordinal);
    /// <summary>
    /// The prefabs being built right now, outermost first, used as a stack to catch a prefab that
    /// contains itself.
    /// </summary>
    private readonly List<string> _prefabChain = new();
    /// <summary>
    /// Components made by GetOrAddComponent, with the place that first mentioned them, so a
    /// required field left unset can be reported at that line after the tree is built.
    /// </summary>
    private readonly List<(Component Component, Site Site, YamlNode At)> _created = new();

    public SceneFileReader(World world, string contentRoot, IAssetResolver? assets)
    {
        World = world;
        _contentRoot = Path.GetFullPath(contentRoot);
        _assets = assets;
    }

    public World World { get; }

    /// <summary>
    /// Reads the whole file into _roots without adding them to the world. The list is not cleared
    /// here, so a second call on the same reader would add to the first scene's roots.
    /// </summary>
    public void ReadScene(YamlSource source)
    {
        var site = new Site(source, null);
        var top = Map(site, source.Root, "a scene file");
        foreach (var pair in top.Children)
        {
            var key = Key(site, pair.Key);
            if (key == "objects")
            {
                // An "objects:" key with nothing under it is a scene with no objects, not an
                // error.
                if (IsNull(pair.Value)) continue;
                foreach (var item in Seq(site, pair.Value, "objects").Children)
                    AddRoot(BuildObject(site, Map(site, item, "an object"), null, null));
            }
            else if (SceneVocabulary.TryGetSceneKey(key, out var handler))
            {
                // A handler's own exceptions are wrapped to carry the key's position in the file;
                // a SceneFileException passes through unchanged.
                try { handler(new SceneKeyContext(this, source, key, pair.Value)); }
                catch (Exception e) when (e is not SceneFileException) { throw site.Error(pair.Key, $"'{key}': {e.Message}", e); }
            }
            else
            {
                var known = SceneVocabulary.FileKeys.Concat(SceneVocabulary.SceneLevelKeys);
                throw site.Error(pair.Key, $"unknown scene key '{key}' (known: {string.Join(", ", known)})");
            }
        }
        // References must be resolved before the required fields are checked: a required field
        // that points at another object is still null until its deferred assignment has run.
        ResolveReferences();
        CheckRequiredFields();
    }

    public void AddToWorld() => World.AddRange(_roots);

    internal SceneObject AddRoot(SceneObject root)
    {
        _roots.Add(root);
        return root;
    }

    /// <summary>Runs the collected reference assignments; resolving one may collect more (an event
    /// argument that is itself a reference), which run in the same pass.</summary>
    private void ResolveReferences()
    {
        // The loop goes by index and rereads Count because an action may append to the list; a
        // foreach would throw once the list changed.
        for (int i = 0; i < _deferred.Count; i++) _deferred[i]();
        _deferred.Clear();
    }

    /// <summary>Every component the file created has its <see cref="RequiredAttribute"/> fields
    /// set: not null, and not an empty list.</summary>
    private void CheckRequiredFields()
    {
        foreach (var (component, site, at) in _created)
            foreach (var member in EditorMembers.Required(component.GetType()))
                if (member.Get(component) is null or System.Collections.ICollection { Count: 0 })
                    throw site.Error(at, $"{component.GetType().Name}.{member.Name} is required but the scene leaves it unset");
        _created.Clear();
    }

    // ---- objects ----

    private SceneObject BuildObject(Site site, YamlMappingNode node, SceneObject? parent, string? nameOverride)
    {
        // A name given by the caller (a spot's name, or a prefab instance's) wins over the entry's
        // own. With neither, a prefab instance takes the name written in the prefab file, while a
        // plain object is an error.
        var nameNode = Get(node, "name");
        var name = nameOverride ?? (nameNode != null ? Text(site, nameNode, "name") : null);
        var prefabNode = Get(node, "prefab");
        SceneObject obj;
        if (prefabNode != null)
        {
            obj = Instantiate(site, prefabNode, parent, name);
        }
        else
        {
            if (name == null) throw site.At((parent?.Path ?? "") + "/?").Error(node, "an object needs a name");
            obj = new SceneObject(name);
            // The parent is set before the entry is applied, so that obj.Path, used for the error
            // site below, already contains the parent's path.
            if (parent != null) obj.SetParent(parent, worldPositionStays: false);
        }
        // For a prefab this is the second pass over the object: Instantiate has already applied
        // the prefab's own entry, so the instance's values win. If the prefab says scale 2 and the
        // instance 3, the result is 3. Children are added to the prefab's, not swapped for them.
        ApplyEntry(site.At(obj.Path), node, obj);
        return obj;
    }

    /// <summary>Sets everything an object entry says, on a new object or over a prefab's copy.</summary>
    private void ApplyEntry(Site site, YamlMappingNode node, SceneObject obj)
    {
        foreach (var pair in node.Children)
        {
            var key = Key(site, pair.Key);
            var value = pair.Value;
            switch (key)
            {
                case "name":
                case "prefab":
                    break; // used when the object was made
                case "tag":
                    obj.Tag = Text(site, value, "tag");
                    break;
                case "active":
                    obj.SetActive((bool)ReadPlain(site, value, typeof(bool), obj, key)!);
                    break;
                case "position":
                    obj.Transform.LocalPosition = (Vector3)ReadPlain(site, value, typeof(Vector3), obj, key)!;
                    break;
                case "rotation":
                    // A single number turns the object about Z only: "rotation: 90" gives (0, 0,
                    // 90). A list is read as all three angles.
                    obj.Transform.LocalEulerAngles = value is YamlScalarNode
                        ? new Vector3(0, 0, (float)ReadPlain(site, value, typeof(float), obj, key)!)
                        : (Vector3)ReadPlain(site, value, typeof(Vector3), obj, key)!;
                    break;
                case "scale":
                    obj.Transform.LocalScale = ReadScale(site, value, obj);
                    break;
                case "components":
                    foreach (var c in MapOrEmpty(site, value, "components").Children)
                    {
                        var typeName = Key(site, c.Key);
                        Type type;
                        // An unknown or ambiguous type name becomes an error at the component's
                        // key; other exceptions are not caught here.
                        try { type = ComponentTypes.Find(typeName); }
                        catch (Exception e) when (e is KeyNotFoundException or AmbiguousMatchException) { throw site.Error(c.Key, e.Message); }
                        var component = GetOrAddComponent(site, c.Key, obj, type);
                        SetFieldsFromNode(site, c.Value, component, obj, null);
                    }
                    break;
                case "children":
                    if (IsNull(value)) break;
                    // The returned child is not needed, because BuildObject attaches it to obj
                    // itself.
                    foreach (var child in Seq(site, value, "children").Children)
                        BuildObject(site, Map(site, child, "a child object"), obj, null);
                    break;
                case "spots":
                    BuildSpots(site, value, obj);
                    break;
                default:
                    // Any other key has to be a registered shorthand; the error lists both kinds
                    // of word so a misspelling is easy to spot.
                    if (!SceneVocabulary.TryGetShorthand(key, out var shorthand))
                        throw site.Error(pair.Key, $"unknown key '{key}' (object keys: {string.Join(", ", SceneVocabulary.ObjectKeys)}; " +
                            $"shorthands: {string.Join(", ", SceneVocabulary.ShorthandKeys.DefaultIfEmpty("none registered"))})");
                    ApplyShorthand(site, pair.Key, value, obj, shorthand);
                    break;
            }
        }
    }

    private void ApplyShorthand(Site site, YamlNode keyNode, YamlNode value, SceneObject obj, SceneShorthand shorthand)
    {
        var component = GetOrAddComponent(site, keyNode, obj, shorthand.ComponentType);
        // A key with no value takes the same way as a mapping, so it is not written as null into
        // the shorthand's value field. Any other value, such as the 0.4 in "circle: 0.4", goes to
        // that field below.
        if (value is YamlMappingNode || IsNull(value))
        {
            SetFieldsFromNode(site, value, component, obj, shorthand.Renames);
            return;
        }
        if (shorthand.ValueField == null)
            throw site.Error(value, $"'{shorthand.Key}' takes a mapping of {shorthand.ComponentType.Name} fields, not {Describe(value)}");
        // AddShorthand does not check that the value field exists, so a wrong name first shows up
        // here, when a scene uses the shorthand with a bare value.
        var member = EditorMembers.Find(shorthand.ComponentType, shorthand.ValueField)
            ?? throw site.Error(keyNode, $"shorthand '{shorthand.Key}' names a field '{shorthand.ValueField}' that {shorthand.ComponentType.Name} does not have");
        SetMember(site, value, component, member, obj);
    }

    /// <summary>An object has at most one component of each type from a file: a second mention
    /// (a prefab instance's override, or a shorthand and a components entry) sets its fields.</summary>
    private Component GetOrAddComponent(Site site, YamlNode at, SceneObject obj, Type type)
    {
        foreach (var existing in obj.Components)
            if (existing.GetType() == type) return existing;
        if (type.GetConstructor(Type.EmptyTypes) == null)
            throw site.Error(at, $"{type.Name} cannot be created from a scene file: it has no public constructor without parameters");
        try
        {
            var component = obj.AddComponent((Component)Activator.CreateInstance(type)!);
            // Recorded only when newly created, so a component that is mentioned again is checked
            // once, at its first mention.
            _created.Add((component, site, at));
            return component;
        }
        catch (Exception e)
        {
            // Reflection wraps an exception from the constructor in a TargetInvocationException;
            // the inner one has the message worth showing.
            var inner = e is TargetInvocationException { InnerException: { } x } ? x : e;
            throw site.Error(at, $"creating {type.Name} failed: {inner.Message}", inner);
        }
    }

    /// <summary>
    /// Accepts three forms: 2 gives (2, 2, 2), [2, 3] gives (2, 3, 1) with Z left unscaled, and any
    /// other list is read as a full Vector3.
    /// </summary>
    private Vector3 ReadScale(Site site, YamlNode value, SceneObject obj)
    {
        if (value is YamlScalarNode)
        {
            var s = (float)ReadPlain(site, value, typeof(float), obj, "scale")!;
            return new Vector3(s, s, s);
        }
        var seq = Seq(site, value, "scale");
        if (seq.Children.Count == 2)
        {
            var v = (Vector2)ReadPlain(site, value, typeof(Vector2), obj, "scale")!;
            return new Vector3(v, 1);
        }
        return (Vector3)ReadPlain(site, value, typeof(Vector3), obj, "scale")!;
    }

    // ---- fields ----

    /// <summary>Sets fields of <paramref name="target"/> from a mapping of code names (or short names
    /// through <paramref name="renames"/>) to values.</summary>
    internal void SetFieldsFromNode(Site site, YamlNode node, object target, SceneObject owner, IReadOnlyDictionary<string, string>? renames)
    {
        var type = target.GetType();
        foreach (var pair in MapOrEmpty(site, node, $"the fields of {type.Name}").Children)
        {
            var key = Key(site, pair.Key);
            // Short names are added to the code names, which still work: with "gravity" renamed to
            // GravityScale, either key sets the same field.
            var name = renames != null && renames.TryGetValue(key, out var renamed) ? renamed : key;
            var member = EditorMembers.Find(type, name)
                ?? throw site.Error(pair.Key, $"{type.Name} has no field '{key}'{EditorMembers.Hint(type, name)}" +
                    $" (fields: {string.Join(", ", EditorMembers.Names(type))})");
            SetMember(site, pair.Value, target, member, owner);
        }
    }

    private void SetMember(Site site, YamlNode value, object target, EditorMember member, SceneObject owner)
    {
        // The setter is handed over as a callback, so the assignment can run later than this call,
        // as references need. It captures the site and the value's node, so a failure in the
        // second pass still points at the right line.
        ReadValue(site, value, member.Type, owner, v =>
        {
            try { member.Set(target, v); }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } x } ? x : e;
                throw site.Error(value, $"setting {target.GetType().Name}.{member.Name} failed: {inner.Message}", inner);
            }
        }, $"{target.GetType().Name}.{member.Name}");
    }

    // ---- prefabs and spots ----

    private SceneObject Instantiate(Site site, YamlNode prefabNode, SceneObject? parent, string? name)
    {
        site = site.At((parent?.Path ?? "") + "/" + (name ?? "?"));
        var relative = Text(site, prefabNode, "prefab");
        var source = LoadPrefab(site, prefabNode, relative);
        // If a contains b and b contains a, the chain is [a, b] when a comes up again, and the
        // error shows a -> b -> a. Without this check the recursion would end in a stack overflow,
        // which cannot be caught.
        if (_prefabChain.Contains(source.DisplayName))
            throw site.Error(prefabNode, $"prefab '{relative}' contains itself ({string.Join(" -> ", _prefabChain)} -> {source.DisplayName})");
        _prefabChain.Add(source.DisplayName);
        try
        {
            // Errors inside the prefab name the prefab's file, but keep the object path of the
            // instance being built.
            var prefabSite = new Site(source, site.ObjectPath);
            return BuildObject(prefabSite, Map(prefabSite, source.Root, "a prefab file (one object)"), parent, name);
        }
        finally { _prefabChain.RemoveAt(_prefabChain.Count - 1); }
    }

    /// <summary>Prefab paths are under the scenes folder ("prefabs/drop-spot.yaml").</summary>
    private YamlSource LoadPrefab(Site site, YamlNode at, string relative)
    {
        var underContent = SceneFiles.ScenesFolder + "/" + CheckContentPath(site, at, relative, "prefab");
        if (_prefabs.TryGetValue(underContent, out var cached)) return cached;
        var full = Path.Combine(_contentRoot, underContent);
        if (!File.Exists(full)) throw site.Error(at, $"prefab '{relative}' does not exist ({underContent})");
        var source = YamlSource.Load(full, underContent);
        _prefabs[underContent] = source;
        return source;
    }

    private void BuildSpots(Site site, YamlNode node, SceneObject holder)
    {
        var map = Map(site, node, "spots");
        OnlyKeys(site, map, "spots", "prefab", "object", "name", "tag", "row", "grid", "path", "ellipse");
        var prefab = Get(map, "prefab");
        var inline = Get(map, "object");
        // The two tests are equal when both keys are missing or both are present; either case is
        // an error.
        if ((prefab == null) == (inline == null))
            throw site.Error(map, "spots need exactly one of 'prefab' (a prefab file) or 'object' (an object entry) to copy");
        var pattern = Get(map, "name") is { } n ? Text(site, n, "the spot name pattern") : "Spot{i}";
        var tag = Get(map, "tag") is { } t ? Text(site, t, "tag") : null;
        var points = SpotPoints(site, map, holder);
        for (int i = 0; i < points.Length; i++)
        {
            // {i} counts from 0 and {n} from 1, so "Chair{n}" with three points gives Chair1,
            // Chair2 and Chair3. A pattern without either gives every spot the same name.
            var name = pattern.Replace("{i}", i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{n}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var spot = prefab != null
                ? Instantiate(site, prefab, holder, name)
                : BuildObject(site, Map(site, inline!, "the spot object"), holder, name);
            // Set after the spot is built, so it replaces a tag from the prefab or the inline
            // object.
            if (tag != null) spot.Tag = tag;
            // The layout decides only X and Y. Z is kept from the copied entry, so a prefab can
            // fix its own depth.
            var z = spot.Transform.LocalPosition.Z;
            spot.Transform.LocalPosition = new Vector3(points[i], z);
        }
    }

    private Vector2[] SpotPoints(Site site, YamlMappingNode map, SceneObject holder)
    {
        // A new layout has to be added here, to the keys allowed in BuildSpots, and to the switch
        // below, whose default branch treats whatever is left as an ellipse.
        string[] layouts = ["row", "grid", "path", "ellipse"];
        var found = layouts.Where(l => Get(map, l) != null).ToArray();
        if (found.Length != 1)
            throw site.Error(map, $"spots need exactly one layout of {string.Join(", ", layouts)}" + (found.Length > 1 ? $", not {string.Join(" and ", found)}" : ""));
        var kind = found[0];
        var layout = Map(site, Get(map, kind)!, kind);
        T Need<T>(string key) => (T)ReadPlain(site, Require(site, layout, key, kind), typeof(T), holder, $"{kind} {key}")!;
        T Optional<T>(string key, T fallback) => Get(layout, key) is { } v ? (T)ReadPlain(site, v, typeof(T), holder, $"{kind} {key}")! : fallback;
        int Count(string key)
        {
            var count = Need<int>(key);
            // Zero is let through; only a negative count is refused, at the line of the number
            // itself.
            if (count < 0) throw site.Error(Get(layout, key)!, $"{kind} {key} cannot be negative");
            return count;
        }
        switch (kind)
        {
            case "row":
                OnlyKeys(site, layout, "row", "start", "step", "count");
                return SpotLayouts.Row(Need<Vector2>("start"), Need<Vector2>("step"), Count("count"));
            case "grid":
                OnlyKeys(site, layout, "grid", "origin", "cell", "columns", "rows");
                return SpotLayouts.Grid(Need<Vector2>("origin"), Need<Vector2>("cell"), Count("columns"), Count("rows"));
            case "path":
                OnlyKeys(site, layout, "path", "points", "count");
                var polyline = Need<Vector2[]>("points");
                if (polyline.Length < 2) throw site.Error(layout, "a path needs at least two points");
                return SpotLayouts.Path(polyline, Count("count"));
            default:
                OnlyKeys(site, layout, "ellipse", "center", "radii", "count", "start", "fill");
                return SpotLayouts.Ellipse(Need<Vector2>("center"), Need<Vector2>("radii"), Count("count"),
                    Optional("start", 0f), Optional("fill", false));
        }
    }

    /// <summary>Paths from a file stay inside the content folder: relative, forward slashes, no "..".</summary>
    private static string CheckContentPath(Site site, YamlNode at, string path, string what)
    {
        // Whole parts are compared, so "a/../b.yaml" is refused while "a/..b.yaml" passes.
        // Backslashes are refused on every platform, so a path means the same everywhere and can
        // serve as the prefab cache key.
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(p => p is ".." or "."))
            throw site.Error(at, $"{what} path '{path}' must be relative (to the content folder, or for prefabs to the scenes folder), with '/' separators and no '.' or '..' parts");
        return path;
    }
}
