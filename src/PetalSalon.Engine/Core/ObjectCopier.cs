/*
 * Copies a scene object tree in two passes and then places the result. CopyTree builds the new
 * objects and records each original with its copy in a map; Redirect then uses that map to repoint
 * the fields of the cloned components. The second pass must wait for the first to finish, because
 * a component may refer to an object that is copied later. Only after that does Copy attach the
 * tree to a parent or a world, so components enter a world with their references already
 * redirected.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>
/// Deep copies of object trees. Every component is cloned field by field; fields (and array and
/// list elements, and scene event bindings) that refer to objects or components inside the copied
/// tree are redirected to their copies, references outside the tree stay as they are. Lists of
/// references are copied so the copy does not share the template's.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Field lists per concrete component type, so the reflection walk is not repeated for each
    /// clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        // Keys match by identity, so a type that defines its own equality cannot be mistaken for
        // another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Redirect(c, map);

        var t = source.Transform;
        copy.Transform.LocalScale = t.LocalScale;
        copy.Transform.LocalEulerAngles = t.LocalEulerAngles;
        copy.Transform.LocalPosition = t.LocalPosition;
        if (parent != null)
        {
            // Keeps the local values set above: a source at local x 10, copied under an unscaled,
            // unrotated parent at x 300, lands at x 310.
            copy.SetParent(parent, worldPositionStays: false);
        }
        else if (source.World != null)
        {
            // A root copy keeps the source's world placement.
            copy.Transform.Position = t.Position;
            source.World.Add(copy);
        }
        return copy;
    }

    /// <summary>
    /// Copies one object and, recursively, its children, adding every pair to the map. The new
    /// objects have no world yet, so AddComponent does not announce the clones to one.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name);
        copy.CopyFlagsFrom(source);
        map[source] = copy;
        // Fields may hold a Transform directly, so it needs its own entry beside its object's.
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            if (c.IsRemoved) continue;
            // The clone must come back with no owning Object, or AddComponent below throws.
            var clone = c.CloneForCopy();
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Children)
        {
            if (child.IsRemoved) continue;
            var childCopy = CopyTree(child, map);
            copy.AddChildDuringCopy(childCopy);
        }
        // Runs again at each level as the recursion unwinds, and the outermost call settles the
        // flags. An active child of an inactive root first computes true, having no parent yet,
        // and turns false when the root's call reaches it.
        copy.RecomputeActiveQuietly();
        return copy;
    }

    /// <summary>
    /// Replaces the references a clone still shares with its source, choosing by the value found in
    /// each field. A value without an entry in the map lies outside the copied tree and is left
    /// alone.
    /// </summary>
    private static void Redirect(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(clone.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null: break;
                case SceneEvent sceneEvent:
                    field.SetValue(clone, sceneEvent.CopyRedirected(map));
                    break;
                // Arrays also implement IList, but an array type is not generic, so they pass this
                // case and reach the one below.
                case IList list when field.FieldType.IsGenericType:
                    // A list is shared by a plain clone: the copy gets its own, redirected like an array.
                    var own = (IList)Activator.CreateInstance(field.FieldType, list)!;
                    for (int i = 0; i < own.Count; i++)
                        if (own[i] is { } element && map.TryGetValue(element, out var mappedElement)) own[i] = mappedElement;
                    field.SetValue(clone, own);
                    break;
                case Array array:
                    // Cloned at the first element that needs redirecting, so the source's array is
                    // never written to. With A inside the tree and B outside, [A, B] becomes a new
                    // array [copy of A, B]; an array with no match stays shared.
                    Array? copied = null;
                    for (int i = 0; i < array.Length; i++)
                    {
                        var item = array.GetValue(i);
                        if (item != null && map.TryGetValue(item, out var mapped))
                        {
                            copied ??= (Array)array.Clone();
                            copied.SetValue(mapped, i);
                        }
                    }
                    if (copied != null) field.SetValue(clone, copied);
                    break;
                default:
                    if (map.TryGetValue(value, out var target)) field.SetValue(clone, target);
                    break;
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields through a derived type, so each
        // level is read by itself. The walk stops before Component, whose own fields are not
        // redirected here.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Arrays and lists are judged by their element type, so a SceneObject[] or a
                // List<SceneObject> qualifies just as a plain SceneObject field does.
                var ft = f.FieldType.IsArray ? f.FieldType.GetElementType()!
                    : f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>) ? f.FieldType.GetGenericArguments()[0]
                    : f.FieldType;
                if (ft == typeof(SceneEvent)) { fields.Add(f); continue; }
                // A field typed object may hold anything, so it is listed too and the map lookup
                // in Redirect decides at run time.
                if (typeof(SceneObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft) || ft == typeof(Transform) || ft == typeof(object))
                    fields.Add(f);
            }
        return fields.ToArray();
    }
}
