using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>
/// The component types scene files may name, found by their simple type name ("Level1Manager")
/// across the assemblies registered here. The engine registers itself; a game registers its own
/// assembly once at start-up: <c>ComponentTypes.Register(typeof(Level1Manager).Assembly)</c>.
/// Registering an assembly also runs its <see cref="ISceneVocabulary"/> classes, which add
/// shorthand keys and scene-level keys (see <see cref="SceneVocabulary"/>).
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Assemblies = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Makes sure the engine's own types and words are registered (the first use of this
    /// class does it, and other threads wait for it to finish). Word lookups call it, since a scene
    /// file may use a shorthand before anything has asked for a component type.</summary>
    internal static void EnsureEngineRegistered() { }

    /// <summary>Adds every concrete <see cref="Component"/> subclass of the assembly and runs its
    /// scene vocabulary classes. Registering an assembly twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Assemblies.Add(assembly)) return;
            var vocabularies = new List<ISceneVocabulary>();
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.ContainsGenericParameters) continue;
                if (typeof(Component).IsAssignableFrom(type))
                {
                    if (!ByName.TryGetValue(type.Name, out var list)) ByName[type.Name] = list = new List<Type>();
                    list.Add(type);
                }
                else if (typeof(ISceneVocabulary).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                {
                    vocabularies.Add((ISceneVocabulary)Activator.CreateInstance(type)!);
                }
            }
            // Inside the lock: a second caller for the same assembly must not go on before its
            // words are in.
            foreach (var v in vocabularies) v.Register();
        }
    }

    /// <summary>The component type with this simple name. Throws <see cref="KeyNotFoundException"/>
    /// when none is registered and <see cref="AmbiguousMatchException"/> when two assemblies or
    /// namespaces both have one.</summary>
    public static Type Find(string simpleName)
    {
        lock (Gate)
        {
            if (!ByName.TryGetValue(simpleName, out var list))
                throw new KeyNotFoundException($"there is no component type named '{simpleName}'{Hint(simpleName)}");
            if (list.Count > 1)
                throw new AmbiguousMatchException($"'{simpleName}' names several component types: {string.Join(", ", list.Select(t => t.FullName))}");
            return list[0];
        }
    }

    public static bool TryFind(string simpleName, out Type type)
    {
        lock (Gate)
        {
            type = null!;
            if (!ByName.TryGetValue(simpleName, out var list) || list.Count != 1) return false;
            type = list[0];
            return true;
        }
    }

    private static string Hint(string name)
    {
        foreach (var key in ByName.Keys)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return $" (did you mean '{key}'?)";
        return " (is its assembly registered with ComponentTypes.Register?)";
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }
}
