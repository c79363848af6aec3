using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// The scene-object operations the kit and the game's components use instead of touching the
/// engine directly, so that everything fades, shows, moves, scales and resizes with the same
/// conventions. Stateless; each operation acts on the object (or array of objects) it is called on.
/// <para>Completion callbacks: when a tween ends, the operation named <c>onComplete</c> is called by
/// name on the components of <c>ScriptRef</c>, with <c>paramInt</c> as its argument where the
/// overload has one. A <c>ScriptRef</c> that is missing, or whose components have no such
/// operation, is no error: nothing is called.</para>
/// <para>Operations that "activate" set the object active first; the others leave the flag alone.
/// Operations that need a component the object lacks are caller errors and say which one.</para>
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>The component the operation works on; its absence is the caller's error.</summary>
    private static T Require<T>(SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Path}' has no {typeof(T).Name}.");

    private static World WorldOf(SceneObject obj) =>
        obj.World ?? throw new InvalidOperationException($"'{obj.Path}' is not in a scene.");

    /// <summary>The completion convention: <paramref name="onComplete"/> on <paramref name="ScriptRef"/>'s components.</summary>
    private static TweenHandle Notify(this TweenHandle tween, SceneObject? ScriptRef, string onComplete) =>
        ScriptRef == null ? tween : tween.OnComplete(onComplete, null, ScriptRef);

    /// <summary>The completion convention with the integer argument.</summary>
    private static TweenHandle Notify(this TweenHandle tween, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        ScriptRef == null ? tween : tween.OnComplete(onComplete, Boxed(paramInt), ScriptRef);

    // Callbacks carry their argument as an object; the small numbers callers pass (indices, steps)
    // are boxed once here, so starting a tween with one allocates nothing.
    private const int FirstBoxed = -16;
    private static readonly object[] BoxedInts = MakeBoxes(FirstBoxed, 512);

    private static object Boxed(int value)
    {
        var index = value - FirstBoxed;
        return (uint)index < (uint)BoxedInts.Length ? BoxedInts[index] : value;
    }

    private static object[] MakeBoxes(int first, int count)
    {
        var boxes = new object[count];
        for (int i = 0; i < count; i++) boxes[i] = first + i;
        return boxes;
    }
}
