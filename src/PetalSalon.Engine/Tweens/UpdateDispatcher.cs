using System.Reflection;

namespace PetalSalon.Engine;

/// <summary>
/// Calls a tween's update operation by name with the current value, every frame. It follows the
/// rules of <see cref="Operations.Send"/> (every component that has the operation; with the value
/// when it takes one, else without) but binds each operation to a typed delegate once, so a frame
/// of updates neither boxes the value nor allocates an argument array.
/// </summary>
internal sealed class UpdateDispatcher<T>
{
    private sealed class Receiver
    {
        public Action<Component, T>? WithValue;
        public Action<Component>? WithoutValue;
        /// <summary>An operation whose parameter is of another type: called through reflection with a converted value.</summary>
        public MethodInfo? Converted;
    }

    private readonly Dictionary<(Type, string), Receiver?> _receivers = new();

    public void Send(SceneObject target, string operation, T value)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            var key = (c.GetType(), operation);
            if (!_receivers.TryGetValue(key, out var receiver)) _receivers[key] = receiver = Bind(key.Item1, operation);
            if (receiver == null) continue;
            try
            {
                if (receiver.WithValue != null) receiver.WithValue(c, value);
                else if (receiver.WithoutValue != null) receiver.WithoutValue(c);
                else Operations.Invoke(c, receiver.Converted!, value);
            }
            catch (Exception e)
            {
                if (target.World != null) target.World.ReportFault(c, e);
                else throw;
            }
        }
    }

    private static Receiver? Bind(Type type, string operation)
    {
        var withValue = Operations.Find(type, operation, 1);
        if (withValue != null)
        {
            if (withValue.ReturnType == typeof(void) && withValue.GetParameters()[0].ParameterType == typeof(T))
                return new Receiver { WithValue = (Action<Component, T>)BindWithValueMethod.MakeGenericMethod(withValue.DeclaringType!).Invoke(null, [withValue])! };
            return new Receiver { Converted = withValue };
        }
        var without = Operations.Find(type, operation, 0);
        if (without == null) return null;
        if (without.ReturnType == typeof(void))
            return new Receiver { WithoutValue = (Action<Component>)BindWithoutValueMethod.MakeGenericMethod(without.DeclaringType!).Invoke(null, [without])! };
        return new Receiver { Converted = without };
    }

    private static readonly MethodInfo BindWithValueMethod = typeof(UpdateDispatcher<T>).GetMethod(nameof(BindWithValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo BindWithoutValueMethod = typeof(UpdateDispatcher<T>).GetMethod(nameof(BindWithoutValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static Action<Component, T> BindWithValue<TComponent>(MethodInfo method) where TComponent : class
    {
        var call = (Action<TComponent, T>)Delegate.CreateDelegate(typeof(Action<TComponent, T>), method);
        return (c, v) => call((TComponent)(object)c, v);
    }

    private static Action<Component> BindWithoutValue<TComponent>(MethodInfo method) where TComponent : class
    {
        var call = (Action<TComponent>)Delegate.CreateDelegate(typeof(Action<TComponent>), method);
        return c => call((TComponent)(object)c);
    }
}
