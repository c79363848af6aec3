using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Number tweens reported by name, and stopping the hint hand.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Runs a number linearly from <paramref name="fromValue"/> to <paramref name="toValue"/>,
    /// calling <paramref name="onUpdate"/>(value) on <paramref name="ScriptRef"/>'s components every
    /// frame and <paramref name="onComplete"/> at the end. The tween belongs to <paramref name="obj"/>
    /// (it waits while the object is inactive). Without a <paramref name="ScriptRef"/> no one hears it, so none runs.</summary>
    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject? ScriptRef, string onUpdate, string onComplete) =>
        StartValue(obj, fromValue, toValue, time, ScriptRef, onUpdate)?.Notify(ScriptRef, onComplete);

    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject? ScriptRef, string onUpdate) =>
        StartValue(obj, fromValue, toValue, time, ScriptRef, onUpdate);

    /// <summary>Stops every tween on the object where it stands, then deactivates it.</summary>
    public static void HideHand(this SceneObject obj)
    {
        Tween.Stop(obj);
        obj.SetActive(false);
    }

    private static TweenHandle? StartValue(SceneObject obj, float fromValue, float toValue, float time, SceneObject? scriptRef, string onUpdate) =>
        scriptRef == null ? null : Tween.Value(obj, fromValue, toValue, time, onUpdate).Ease(EaseType.Linear).OnUpdate(onUpdate, scriptRef);
}
