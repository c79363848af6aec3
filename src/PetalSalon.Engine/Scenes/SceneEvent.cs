using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>
/// A list of calls bound in a scene file: each names a target object, an operation of one of its
/// components and an optional argument. Buttons raise one on click, kit activities raise one when
/// they finish. Bindings are resolved when the scene loads (a missing target or operation is a
/// load error), so raising the event only calls cached methods.
/// <code>
/// onClick:
///   - { target: /Manager, call: LoadNextLevel, arg: Level2 }
///   - { target: ../Popup, call: Hide }
/// </code>
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Binding> _bindings = new();

    private sealed class Binding
    {
        public required Component Target;
        public required MethodInfo Method;
        public bool TakesArgument;
        public bool HasStaticArgument;
        public object?[]? Arguments;
    }

    public int Count => _bindings.Count;

    /// <summary>Binds an operation from code. With an argument the operation takes one parameter;
    /// without one it may take none, or one that <see cref="Invoke(object)"/> fills in.</summary>
    public void Add(Component target, string operation, object? argument = null)
    {
        var type = target.GetType();
        var method = argument != null
            ? Operations.Find(type, operation, 1)
            : Operations.Find(type, operation, 0) ?? Operations.Find(type, operation, 1);
        if (method == null)
            throw new MissingMethodException($"{type.Name} has no operation '{operation}'{(argument != null ? " taking one argument" : "")}");
        Add(target, method, argument, argument != null);
    }

    internal void Add(Component target, MethodInfo method, object? argument, bool hasStaticArgument)
    {
        var takes = method.GetParameters().Length == 1;
        _bindings.Add(new Binding
        {
            Target = target,
            Method = method,
            TakesArgument = takes,
            HasStaticArgument = hasStaticArgument,
            Arguments = takes ? [hasStaticArgument ? Operations.ConvertArgument(argument, method.GetParameters()[0].ParameterType) : null] : null,
        });
    }

    /// <summary>Sets the bound argument of binding <paramref name="index"/> once a scene reference
    /// it names is resolved.</summary>
    internal void SetArgument(int index, object? argument) => _bindings[index].Arguments![0] = argument;

    /// <summary>This event for a copied object tree: targets and arguments inside the copied tree
    /// (keys of <paramref name="copies"/>) become their copies.</summary>
    internal SceneEvent CopyRedirected(IReadOnlyDictionary<object, object> copies)
    {
        var copy = new SceneEvent();
        foreach (var b in _bindings)
        {
            var args = b.Arguments == null ? null : (object?[])b.Arguments.Clone();
            if (args is [{ } arg] && copies.TryGetValue(arg, out var mappedArg)) args[0] = mappedArg;
            copy._bindings.Add(new Binding
            {
                Target = copies.TryGetValue(b.Target, out var mapped) ? (Component)mapped : b.Target,
                Method = b.Method,
                TakesArgument = b.TakesArgument,
                HasStaticArgument = b.HasStaticArgument,
                Arguments = args,
            });
        }
        return copy;
    }

    /// <summary>Calls every bound operation with its bound argument.</summary>
    public void Invoke() => Raise(null, hasDynamic: false);

    /// <summary>Calls every bound operation; operations that take an argument and have none bound
    /// receive <paramref name="dynamicArgument"/> (the dragged object, the new slider value ...).</summary>
    public void Invoke(object? dynamicArgument) => Raise(dynamicArgument, hasDynamic: true);

    private void Raise(object? dynamicArgument, bool hasDynamic)
    {
        // A binding may load a scene or remove its own target; count is fixed before the first call.
        int count = _bindings.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _bindings[i];
            if (b.Target.IsRemoved) continue;
            try
            {
                if (!b.TakesArgument) b.Method.Invoke(b.Target, null);
                else if (b.HasStaticArgument || !hasDynamic) b.Method.Invoke(b.Target, b.Arguments);
                else b.Method.Invoke(b.Target, [Operations.ConvertArgument(dynamicArgument, b.Method.GetParameters()[0].ParameterType)]);
            }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } x } ? x : e;
                if (b.Target.Object?.World is { } world) world.ReportFault(b.Target, inner);
                else throw;
            }
        }
    }
}
