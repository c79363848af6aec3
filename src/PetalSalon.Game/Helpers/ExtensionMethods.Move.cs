using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// Move tweens, all on the world position. "From start" overloads first put the object on
/// <c>startPosObj</c> at once; the rows that activate set the object active before anything else.
/// </summary>
public static partial class ExtensionMethods
{
    private const float ResetTime = 0.3f;

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.Linear, activate: true);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject? ScriptRef, string onComplete) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.Linear, activate: true).Notify(ScriptRef, onComplete);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.Linear, activate: true).Notify(ScriptRef, onComplete, paramInt);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, Vector3 Position, float time) =>
        MoveFromStart(obj, startPosObj, Position, time, EaseType.Linear, activate: false);

    /// <summary>Moves from the start object by (<paramref name="addX"/>, <paramref name="addY"/>), ending at z = 0.</summary>
    public static void moveTo(this SceneObject obj, SceneObject startPosObj, float addX, float addY, float time)
    {
        var start = startPosObj.Transform.Position;
        MoveFromStart(obj, startPosObj, new Vector3(start.X + addX, start.Y + addY, 0), time, EaseType.Linear, activate: false);
    }

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, Vector3 Position, float time, SceneObject? ScriptRef, string onComplete) =>
        MoveFromStart(obj, startPosObj, Position, time, EaseType.Linear, activate: false).Notify(ScriptRef, onComplete);

    /// <summary>Back and forth between the two objects' positions, without end.</summary>
    public static void moveToLoop(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.Linear, activate: true).Loop(LoopType.PingPong);

    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, easeType, activate: true);

    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject? ScriptRef, string onComplete) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, easeType, activate: true).Notify(ScriptRef, onComplete);

    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, easeType, activate: true).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>Jumps to <paramref name="startPosObj"/> and comes back to where the object was.</summary>
    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time) =>
        MoveBackFrom(obj, startPosObj, easeType, time);

    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time, SceneObject? ScriptRef, string onComplete) =>
        MoveBackFrom(obj, startPosObj, easeType, time).Notify(ScriptRef, onComplete);

    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        MoveBackFrom(obj, startPosObj, easeType, time).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>Jumps to <paramref name="endPosObj"/> and comes back home to where the object was;
    /// <paramref name="startPosObj"/> is not used.</summary>
    public static void moveToEffectHome(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject? ScriptRef, string onComplete, int paramInt) =>
        MoveBackFrom(obj, endPosObj, easeType, time).Notify(ScriptRef, onComplete, paramInt);

    /// <summary>Glides from where the object stands to <paramref name="Position"/> in 0.3 s;
    /// <paramref name="HideAfterAnim"/> is not used.</summary>
    public static void resetObjPos(this SceneObject obj, Vector3 Position, bool HideAfterAnim) =>
        Tween.MoveTo(obj, Position, ResetTime).Ease(EaseType.Linear);

    /// <summary>The pointing hand: from the start object to the end object, then again from the start, without end.</summary>
    public static void arrowhandAnim(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        MoveFromStart(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.Linear, activate: true).Loop(LoopType.Loop);

    private static TweenHandle MoveFromStart(SceneObject obj, SceneObject startPosObj, Vector3 target, float time, EaseType ease, bool activate)
    {
        if (activate) obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        return Tween.MoveTo(obj, target, time).Ease(ease);
    }

    private static TweenHandle MoveBackFrom(SceneObject obj, SceneObject from, EaseType ease, float time)
    {
        obj.SetActive(true);
        return Tween.MoveFrom(obj, from.Transform.Position, time).Ease(ease);
    }
}
