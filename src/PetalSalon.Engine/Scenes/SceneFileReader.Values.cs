/*
 * Turns YAML nodes into field values and event arguments, with the wanted type choosing how a node
 * is read. ReadValue sends events, references, collections and data mappings down their own
 * branches and leaves the rest to ReadPlain. Results leave through the assign callback, because a
 * scene reference may name an object that is not built yet: ReadReference and ReadEvent check the
 * form of an entry at once and queue the lookup on _deferred. Those actions must run after the
 * object tree exists, and they fill in values that were handed out earlier. Bad input ends in
 * site.Error, tied to the node at fault.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;
using static PetalSalon.Engine.YamlNodes;

namespace PetalSalon.Engine;

// Field values: the field's type decides how a YAML value is read.
internal sealed partial class SceneFileReader
{
    /// <summary>Reads <paramref name="node"/> as a <paramref name="type"/> and hands it to
    /// <paramref name="assign"/>: at once for plain values, in the reference pass for references.
    /// A collection is assigned at once and its reference elements filled in later.</summary>
    private void ReadValue(Site site, YamlNode node, Type type, SceneObject owner, Action<object?> assign, string what)
    {
        // Events and references are tested before IsDataType because SceneEvent, like a component
        // class with a public parameterless constructor, can pass that test too; a mapping would
        // then be read as plain data fields.
        if (type == typeof(SceneEvent)) { assign(ReadEvent(site, node, owner)); return; }
        if (IsSceneReference(type)) { ReadReference(site, node, type, owner, assign); return; }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            // An empty entry gives an empty array, not null; the list branch below does the same.
            var items = IsNull(node) ? [] : Seq(site, node, what).Children;
            var array = Array.CreateInstance(element, items.Count);
            assign(array);
            for (int i = 0; i < items.Count; i++)
            {
                // A reference element calls back in the reference pass, long after the loop has
                // ended. The loop variable is shared by all iterations, so capturing i would make
                // each late write use items.Count, which is out of range.
                int index = i;
                ReadValue(site, items[i], element, owner, v => array.SetValue(v, index), $"{what}[{i}]");
            }
            return;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var items = IsNull(node) ? [] : Seq(site, node, what).Children;
            var list = (IList)Activator.CreateInstance(type)!;
            assign(list);
            for (int i = 0; i < items.Count; i++)
            {
                int index = i;
                // The slot must exist before the element is read, since the callback writes by
                // index and may run late or, for a struct, several times. Value types need a
                // default instance here, as a null cannot go into a list of plain structs.
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                ReadValue(site, items[i], element, owner, v => list[index] = v, $"{what}[{i}]");
            }
            return;
        }
        // A data type written as anything but a mapping falls through to ReadPlain, which returns
        // null for an empty entry of a class type and otherwise reports that a mapping is needed.
        if (IsDataType(type) && node is YamlMappingNode data) { ReadData(site, data, type, owner, assign); return; }
        assign(ReadPlain(site, node, type, owner, what));
    }

    /// <summary>Values that need no other object: numbers, flags, text, names of enum members,
    /// vectors, colours and assets.</summary>
    private object? ReadPlain(Site site, YamlNode node, Type type, SceneObject owner, string? what = null)
    {
        what ??= "the value";
        var nullable = Nullable.GetUnderlyingType(type);
        if (IsNull(node))
        {
            // Nothing is a valid value for classes and nullable structs only. An int field left
            // empty is an error, while an int? field becomes null.
            if (!type.IsValueType || nullable != null) return null;
            throw site.Error(node, $"{what} needs a {TypeName(type)}, not nothing");
        }
        // From here a nullable type is read as the type it wraps: int? takes the int branch, and
        // the boxed int fits the int? field.
        type = nullable ?? type;

        if (type == typeof(string)) return Text(site, node, what);
        if (type == typeof(bool))
        {
            var text = Text(site, node, what);
            if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
            if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
            throw site.Error(node, $"{what} needs true or false, not '{text}'");
        }
        if (type.IsEnum) return ReadEnum(site, node, type, what);
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte))
        {
            var text = Text(site, node, what);
            // All integer types are parsed as long first, so that a number of the wrong size gets
            // its own message. For a byte field, "300" parses here and then overflows in
            // ChangeType, giving "does not fit"; "3.5" already fails here.
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                throw site.Error(node, $"{what} needs a whole number ({TypeName(type)}), not '{text}'");
            try { return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw site.Error(node, $"{what}: {text} does not fit in a {TypeName(type)}"); }
        }
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            var text = Text(site, node, what);
            // The invariant culture makes a file read the same on every machine: "1.5" is accepted
            // and "1,5" refused, whatever the system's decimal sign.
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                throw site.Error(node, $"{what} needs a number, not '{text}'");
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        if (type == typeof(Vector2)) { var v = Numbers(site, node, what, 2, 2); return new Vector2(v[0], v[1]); }
        // The third number is optional, so [3, 4] becomes (3, 4, 0).
        if (type == typeof(Vector3)) { var v = Numbers(site, node, what, 2, 3); return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0); }
        if (type == typeof(Vector4)) { var v = Numbers(site, node, what, 4, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Color)) return ReadColor(site, node, what);
        if (_assets != null && _assets.CanLoad(type)) return LoadAsset(site, node, type, what);
        if (type == typeof(Vector2[])) // layouts read their point lists through here
        {
            // An empty entry does not reach this branch, since the null test above has already
            // returned null; in ReadValue's array branch it would give an empty array.
            var items = Seq(site, node, what).Children;
            var points = new Vector2[items.Count];
            for (int i = 0; i < items.Count; i++) points[i] = (Vector2)ReadPlain(site, items[i], typeof(Vector2), owner, $"{what}[{i}]")!;
            return points;
        }
        if (IsDataType(type))
            throw site.Error(node, $"{what} needs a mapping of {TypeName(type)} fields, not {Describe(node)}");
        throw site.Error(node, _assets == null && node is YamlScalarNode
            ? $"{what} is a {TypeName(type)}, an asset type no loader is set up for (no asset resolver was given)"
            : $"{what} is a {TypeName(type)}, which a scene file cannot set");
    }

    /// <summary>
    /// Accepts member names only: a number such as "2" or a comma-separated list matches no name
    /// and is refused.
    /// </summary>
    private static object ReadEnum(Site site, YamlNode node, Type type, string what)
    {
        var text = Text(site, node, what);
        var names = Enum.GetNames(type);
        // The exact spelling wins first, so members that differ only in case or underscores can
        // still be told apart. The loose match below must hit exactly one name, and a tie is
        // refused rather than guessed.
        if (Array.IndexOf(names, text) >= 0) return Enum.Parse(type, text);
        // "top-left", "ease_out_back" and "easeOutBack" all name TopLeft / EaseOutBack.
        static string Fold(string s) => s.Replace("-", "").Replace("_", "").ToLowerInvariant();
        var matches = names.Where(n => Fold(n) == Fold(text)).ToArray();
        if (matches.Length == 1) return Enum.Parse(type, matches[0]);
        throw site.Error(node, $"{what}: '{text}' is not a {type.Name} (one of {string.Join(", ", names)})");
    }

    /// <summary>
    /// Returns as many floats as the file gives, between min and max, so callers with an optional
    /// last number must check the length before they read it.
    /// </summary>
    private float[] Numbers(Site site, YamlNode node, string what, int min, int max)
    {
        var shape = min == max ? $"[{string.Join(", ", "xyzw".Take(min))}]" : $"[x, y] or [x, y, z]";
        if (node is not YamlSequenceNode seq || seq.Children.Count < min || seq.Children.Count > max)
            throw site.Error(node, $"{what} needs {shape}, not {Describe(node)}");
        var values = new float[seq.Children.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var text = Text(site, seq.Children[i], what);
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                throw site.Error(seq.Children[i], $"{what} needs numbers in {shape}, not '{text}'");
        }
        return values;
    }

    private Color ReadColor(Site site, YamlNode node, string what)
    {
        // In the file the hex text needs quotes, because in YAML a # after a space starts a
        // comment and the value would be lost.
        if (node is YamlScalarNode { Value: { } hex })
            return Color.TryFromHex(hex, out var c) ? c : throw site.Error(node, $"{what} needs a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] from 0 to 1, not '{hex}'");
        if (node is YamlSequenceNode { Children.Count: 3 or 4 })
        {
            var v = Numbers(site, node, what, 3, 4);
            // The range check catches colours written in 0-255 style: [255, 128, 0] is refused at
            // its first channel. With three numbers alpha becomes 1, so [1, 0.5, 0] is fully
            // opaque.
            foreach (var x in v)
                if (x < 0 || x > 1) throw site.Error(node, $"{what}: colour channels as numbers go from 0 to 1 (use \"#RRGGBB\" for 0-255 values)");
            return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1);
        }
        throw site.Error(node, $"{what} needs a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a], not {Describe(node)}");
    }

    /// <summary>
    /// Needs a resolver, hence the CanLoad test in ReadPlain before the call. Whatever the loader
    /// throws is turned into an error at this node, and a null result counts as a missing file.
    /// </summary>
    private object LoadAsset(Site site, YamlNode node, Type type, string what)
    {
        var path = CheckContentPath(site, node, Text(site, node, what), "asset");
        object? asset;
        try { asset = _assets!.Load(type, path); }
        catch (FileNotFoundException) { throw site.Error(node, $"missing asset '{path}' ({type.Name}) for {what}"); }
        catch (Exception e) { throw site.Error(node, $"asset '{path}' could not be loaded as {type.Name}: {e.Message}", e); }
        return asset ?? throw site.Error(node, $"missing asset '{path}' ({type.Name}) for {what}");
    }

    /// <summary>A plain data class or struct of the game (a list entry with several fields):
    /// its fields are set from a mapping, references inside it resolve like a component's.</summary>
    private void ReadData(Site site, YamlMappingNode map, Type type, SceneObject owner, Action<object?> assign)
    {
        // For a struct, instance is one box that lives through the whole read. The callbacks, late
        // ones included, set fields on that same box, so handing it on again keeps the fields set
        // before. For a struct at index 1 of a list, a resolved reference is first set in the box,
        // then the box is copied into slot 1 again. Nested structs repeat this outwards, each
        // assign calling the one around it.
        var instance = Activator.CreateInstance(type)!;
        assign(instance);
        foreach (var pair in map.Children)
        {
            var key = Key(site, pair.Key);
            var member = EditorMembers.Find(type, key)
                ?? throw site.Error(pair.Key, $"{type.Name} has no field '{key}'{EditorMembers.Hint(type, key)} (fields: {string.Join(", ", EditorMembers.Names(type))})");
            // A struct is a copy: after each field is set the whole value is handed on again.
            ReadValue(site, pair.Value, member.Type, owner, v =>
            {
                member.Set(instance, v);
                if (type.IsValueType) assign(instance);
            }, $"{type.Name}.{member.Name}");
        }
    }

    private static bool IsSceneReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// A data type must be something ReadData can create: a struct, or a class with a public
    /// parameterless constructor. Types whose namespace starts with "System" are left out, which
    /// covers dictionaries and Quaternion. Types the resolver can load are left out too, so they
    /// are read as asset paths and not as mappings.
    /// </summary>
    private bool IsDataType(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsAbstract && !type.IsInterface && type != typeof(string) && type != typeof(decimal)
        && type != typeof(Color) && type != typeof(Vector2) && type != typeof(Vector3) && type != typeof(Vector4)
        && !type.IsArray && Nullable.GetUnderlyingType(type) == null && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null)
        && !(_assets?.CanLoad(type) ?? false);

    /// <summary>
    /// Used for error messages only. Types without a keyword listed here show their runtime name,
    /// so a short appears as Int16.
    /// </summary>
    private static string TypeName(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) => "float",
        _ when type == typeof(double) => "double",
        _ when type == typeof(long) => "long",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) => "string",
        _ => type.Name,
    };

    // ---- references ----

    private void ReadReference(Site site, YamlNode node, Type type, SceneObject owner, Action<object?> assign)
    {
        if (IsNull(node)) { assign(null); return; }
        // The path's form is checked now, but the object is looked up later, so an entry may name
        // an object that comes further down in the file.
        var path = ReferencePath(site, node, type.Name);
        _deferred.Add(() => assign(ResolveReference(site, node, path, type, owner)));
    }

    /// <summary>
    /// A bare name such as "Popup" is refused, because it does not say whether the search starts at
    /// the top of the scene or at the owner.
    /// </summary>
    private static string ReferencePath(Site site, YamlNode node, string what)
    {
        var path = Text(site, node, $"a reference to a {what}");
        if (!path.StartsWith('/') && !path.StartsWith('.'))
            throw site.Error(node, $"a reference to a {what} is a path (\"/Root/Child\" from the top of the scene, \"./child\" or \"../sibling\" from this object), not '{path}'");
        return path;
    }

    private object ResolveReference(Site site, YamlNode node, string path, Type type, SceneObject owner)
    {
        var target = FindObject(site, node, path, owner);
        if (type == typeof(SceneObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        // A missing component is an error, not a null, and the message lists what the object does
        // have.
        return target.GetComponent(type)
            ?? throw site.Error(node, $"'{target.Path}' has no {type.Name} (it has: {ComponentList(target)})");
    }

    /// <summary>An object by path among the objects of the scene being built (then among the objects
    /// that survived from the last scene). ".." from a top-level object reaches the top of the
    /// scene, so "../Canvas" names another top-level object. The error says how far the path got.</summary>
    private SceneObject FindObject(Site site, YamlNode node, string path, SceneObject owner)
    {
        // Empty parts are dropped, so "/Canvas/" equals "/Canvas". The leading slash is lost as
        // well, which is why the path itself is tested for it below.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (path.StartsWith('/') && parts.Length == 0) throw site.Error(node, "'/' alone names no object");
        // From /Canvas/Home, "../Popup" steps to Canvas and then to its child Popup. From the
        // top-level /Manager, "../Canvas" steps to null and then searches the roots, while "../.."
        // fails on its second step.
        SceneObject? at = path.StartsWith('/') ? null : owner; // null: the top of the scene
        foreach (var part in parts)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                if (at == null) throw site.Error(node, $"no object at '{path}': it climbs above the top of the scene");
                at = at.Parent;
                continue;
            }
            var next = at == null
                ? _roots.FirstOrDefault(r => r.Name == part) ?? Survivor(part)
                : at.Find(part);
            if (next == null)
            {
                var names = (at == null ? _roots : at.Children).Select(c => c.Name).ToArray();
                var where = at == null ? $"the scene has no top-level object '{part}'" : $"'{at.Path}' has no child '{part}'";
                throw site.Error(node, $"no object at '{path}': {where}" +
                    (names.Length > 0 ? $" ({(at == null ? "it has" : "children")}: {string.Join(", ", names)})" : " (it has no children)"));
            }
            at = next;
        }
        return at ?? throw site.Error(node, $"'{path}' names the top of the scene, not an object");
    }

    /// <summary>A top-level object that stays through scene loads; the rest of the scene that is
    /// showing now is about to go, so a new scene cannot point at it.</summary>
    private SceneObject? Survivor(string name) =>
        World.Roots.FirstOrDefault(r => r.Name == name && r.SurvivesSceneLoad && !r.IsRemoved);

    private static string ComponentList(SceneObject obj) =>
        obj.Components.Count == 0 ? "no components" : string.Join(", ", obj.Components.Select(c => c.GetType().Name));

    // ---- event bindings ----

    private SceneEvent ReadEvent(Site site, YamlNode node, SceneObject owner)
    {
        var sceneEvent = new SceneEvent();
        if (IsNull(node)) return sceneEvent;
        var items = node is YamlMappingNode single ? [single] : Seq(site, node, "an event (a list of { target, call, arg })").Children;
        foreach (var item in items)
        {
            var binding = Map(site, item, "an event binding");
            OnlyKeys(site, binding, "an event binding", "target", "call", "arg", "component");
            var targetNode = Require(site, binding, "target", "an event binding");
            var targetPath = ReferencePath(site, targetNode, "target object");
            var callNode = Require(site, binding, "call", "an event binding");
            var call = Text(site, callNode, "call");
            var arg = Get(binding, "arg");
            Type? only = null;
            if (Get(binding, "component") is { } componentNode)
            {
                try { only = ComponentTypes.Find(Text(site, componentNode, "component")); }
                catch (Exception e) when (e is KeyNotFoundException or System.Reflection.AmbiguousMatchException) { throw site.Error(componentNode, e.Message); }
            }
            _deferred.Add(() => Bind(site, sceneEvent, FindObject(site, targetNode, targetPath, owner), callNode, call, arg, only, owner));
        }
        return sceneEvent;
    }

    /// <summary>Binds the operation on every component of the target that has it (or only on the
    /// named component type). With an argument the operation must take one parameter.</summary>
    private void Bind(Site site, SceneEvent sceneEvent, SceneObject target, YamlNode callNode, string call, YamlNode? arg, Type? only, SceneObject owner)
    {
        int bound = 0;
        foreach (var component in target.Components)
        {
            var type = component.GetType();
            if (only != null && !only.IsAssignableFrom(type)) continue;
            var method = arg != null
                ? Operations.Find(type, call, 1)
                : Operations.Find(type, call, 0) ?? Operations.Find(type, call, 1);
            if (method == null) continue;
            bound++;
            if (arg == null)
            {
                sceneEvent.Add(component, method, null, hasStaticArgument: false);
                continue;
            }
            int index = sceneEvent.Count;
            sceneEvent.Add(component, method, null, hasStaticArgument: true);
            var parameter = method.GetParameters()[0];
            ReadValue(site, arg, parameter.ParameterType, owner, v => sceneEvent.SetArgument(index, v), $"the argument {parameter.Name} of {type.Name}.{call}");
        }
        if (bound == 0)
        {
            var which = only != null ? $"{only.Name} on '{target.Path}'" : $"no component on '{target.Path}'";
            throw site.Error(callNode, (only != null ? $"{which} has no operation '{call}'" : $"{which} has an operation '{call}'") +
                (arg != null ? " taking one argument" : "") + $" (components: {ComponentList(target)})");
        }
    }
}
