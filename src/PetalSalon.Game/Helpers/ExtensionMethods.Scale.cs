using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Scale tweens on the local scale. Only the pop-up and the dream bubble's show and hide activate.</summary>
public static partial class ExtensionMethods
{
    private const float DreamTime = 1f;

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time) =>
        Tween.ScaleTo(obj, new Vector3(x, y, z), time).Ease(EaseType.Linear);

    public static void scaleToLoop(this SceneObject obj, float x, float y, float z, float time) =>
        Tween.ScaleTo(obj, new Vector3(x, y, z), time).Ease(EaseType.Linear).Loop(LoopType.PingPong);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject? ScriptRef, string onComplete) =>
        Tween.ScaleTo(obj, new Vector3(x, y, z), time).Ease(EaseType.Linear).Notify(ScriptRef, onComplete);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        Tween.ScaleTo(obj, new Vector3(x, y, z), time).Ease(EaseType.Linear).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>Activates and springs from the uniform <paramref name="StartScale"/> to the uniform <paramref name="endScale"/>.</summary>
    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time) =>
        PopFrom(obj, StartScale, endScale, time);

    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time, SceneObject? ScriptRef, string onComplete) =>
        PopFrom(obj, StartScale, endScale, time).Notify(ScriptRef, onComplete);

    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        PopFrom(obj, StartScale, endScale, time).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>Activates and grows from nothing back to its own scale (uniformly, by its x) in 1 s, overshooting a little.</summary>
    public static void DreamShow(this SceneObject obj)
    {
        obj.SetActive(true);
        var size = obj.Transform.LocalScale.X;
        obj.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(obj, new Vector3(size), DreamTime).Ease(EaseType.EaseOutBack);
    }

    /// <summary>Activates and shrinks to nothing in 1 s, pulling back a little first.</summary>
    public static void DreamHide(this SceneObject obj)
    {
        obj.SetActive(true);
        Tween.ScaleTo(obj, Vector3.Zero, DreamTime).Ease(EaseType.EaseInBack);
    }

    private static TweenHandle PopFrom(SceneObject obj, float startScale, float endScale, float time)
    {
        obj.SetActive(true);
        obj.Transform.LocalScale = new Vector3(startScale);
        return Tween.ScaleTo(obj, new Vector3(endScale), time).Ease(EaseType.Spring);
    }
}
