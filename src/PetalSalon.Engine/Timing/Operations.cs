using System.Collections.Concurrent;
using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>
/// Calls of operations by name: delayed calls, tween completion callbacks and bindings from scene
/// files. A method is looked up once per type and name and cached; a name that resolves to nothing
/// is reported by the caller (scene files fail at load).
/// </summary>
public static class Operations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>The operation named <paramref name="name"/> on <paramref name="type"/> taking no
    /// argument (<paramref name="argCount"/> 0) or one argument (1); null when there is none.</summary>
    public static MethodInfo? Find(Type type, string name, int argCount) =>
        Cache.GetOrAdd((type, name, argCount), static key =>
        {
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.IsGenericMethodDefinition)
                        return m;
            return null;
        });

    private static readonly ConcurrentDictionary<MethodInfo, Type?> ParameterTypes = new();

    // Reflection reads the arguments before it calls, so one array per thread serves every call,
    // nested ones included; a tween completing with its argument then allocates nothing.
    [ThreadStatic] private static object?[]? _argument;

    /// <summary>Invokes an operation on one component, converting the argument to the parameter's type.</summary>
    public static void Invoke(Component target, MethodInfo method, object? argument = null)
    {
        var parameterType = ParameterTypes.GetOrAdd(method, static m => m.GetParameters() is [var p] ? p.ParameterType : null);
        try
        {
            if (parameterType == null) method.Invoke(target, null);
            else
            {
                var args = _argument ??= new object?[1];
                args[0] = ConvertArgument(argument, parameterType);
                try { method.Invoke(target, args); }
                finally { args[0] = null; }
            }
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    /// <summary>Calls the operation on every component of <paramref name="target"/> that has it
    /// (with the argument when given and accepted, else without). Returns how many received it.</summary>
    public static int Send(SceneObject target, string name, object? argument = null)
    {
        int received = 0;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            var type = c.GetType();
            var method = (argument != null ? Find(type, name, 1) : null) ?? Find(type, name, 0) ?? Find(type, name, 1);
            if (method == null) continue;
            received++;
            try { Invoke(c, method, argument); }
            catch (Exception e)
            {
                if (target.World != null) target.World.ReportFault(c, e);
                else throw;
            }
        }
        return received;
    }

    public static object? ConvertArgument(object? value, Type to)
    {
        if (value == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        if (to == typeof(string)) return Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
        if (to.IsEnum) return value is string s ? Enum.Parse(to, s) : Enum.ToObject(to, value);
        if (value is IConvertible) return Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
        throw new InvalidCastException($"cannot pass {value.GetType().Name} to a parameter of type {to.Name}");
    }
}
