/*
 * Finds by reflection which per-frame steps a component type overrides and keeps the answer per
 * type as a set of flags. For looks a type up in the shared cache and, on a miss, asks Overrides
 * about each step, so the reflection cost is not paid per instance or per frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>Which per-frame steps a component type overrides, so the loop skips the empty ones.</summary>
[Flags]
internal enum LifecycleHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    /// <summary>Overrides a trigger enter, stay or exit step.</summary>
    Triggers = 8,
    /// <summary>Overrides a touch down, drag or up step.</summary>
    Touches = 16,
}

internal static class LifecycleHookCache
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    /// <summary>
    /// Two threads may compute the same type at once; the result depends on the type alone, so
    /// either one can be kept. A type overriding Update and LateUpdate gets 1 | 4 = 5.
    /// </summary>
    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(t, nameof(Component.Update))) hooks |= LifecycleHooks.Update;
        if (Overrides(t, nameof(Component.FixedUpdate))) hooks |= LifecycleHooks.FixedUpdate;
        if (Overrides(t, nameof(Component.LateUpdate))) hooks |= LifecycleHooks.LateUpdate;
        if (Overrides(t, nameof(Component.OnTriggerEnter), typeof(Trigger)) || Overrides(t, nameof(Component.OnTriggerStay), typeof(Trigger))
            || Overrides(t, nameof(Component.OnTriggerExit), typeof(Trigger))) hooks |= LifecycleHooks.Triggers;
        if (Overrides(t, nameof(Component.OnTouchDown), typeof(PointerEvent)) || Overrides(t, nameof(Component.OnTouchDrag), typeof(PointerEvent))
            || Overrides(t, nameof(Component.OnTouchUp), typeof(PointerEvent))) hooks |= LifecycleHooks.Touches;
        return hooks;
    });

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        // The parameter types pick the exact overload. DeclaringType is the class holding the most
        // derived version, so an override inherited from an intermediate base class counts too.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
