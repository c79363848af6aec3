using System.Collections.Concurrent;
using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>A field (or settable property) a scene file may set, found by its code name.</summary>
internal sealed record EditorMember(string Name, Type Type, Action<object, object?> Set, Func<object, object?> Get, bool Required);

/// <summary>
/// The editor fields of a type: public instance fields that are not read-only, and public
/// properties with a public setter. Looked up once per type.
/// </summary>
internal static class EditorMembers
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, EditorMember>> Cache = new();

    public static EditorMember? Find(Type type, string name) =>
        For(type).TryGetValue(name, out var m) ? m : null;

    public static IEnumerable<string> Names(Type type) => For(type).Keys.Order(StringComparer.Ordinal);

    /// <summary>" (did you mean 'Sprite'?)" when a name differs only in case, else empty.</summary>
    public static string Hint(Type type, string name)
    {
        foreach (var key in For(type).Keys)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return $" (did you mean '{key}'?)";
        return "";
    }

    private static Dictionary<string, EditorMember> For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var members = new Dictionary<string, EditorMember>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly && !f.IsLiteral)
                members.TryAdd(f.Name, new EditorMember(f.Name, f.FieldType, f.SetValue, f.GetValue, IsRequired(f)));
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                members.TryAdd(p.Name, new EditorMember(p.Name, p.PropertyType, p.SetValue, p.GetValue, IsRequired(p)));
        return members;
    });

    /// <summary>The fields marked <see cref="RequiredAttribute"/>, in declaration order.</summary>
    public static IEnumerable<EditorMember> Required(Type type) => For(type).Values.Where(m => m.Required);

    private static bool IsRequired(MemberInfo member) => member.IsDefined(typeof(RequiredAttribute), inherit: true);
}
