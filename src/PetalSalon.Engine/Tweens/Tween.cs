using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Starts tweens on scene objects and controls the tweens an object runs. Every start returns a
/// <see cref="TweenHandle"/> whose settings (ease, loop, space, delay, callbacks) are made in the
/// same frame:
/// <code>Tween.MoveTo(hand, new Vector3(1.37f, -1.8f, 0), 0.5f).Ease(EaseType.EaseOutBounce).OnComplete("HandIn");</code>
/// Positions and rotations are in world space unless the handle says <see cref="TweenHandle.Local"/>;
/// scale is always the local scale. The clock is game time unless the handle says
/// <see cref="TweenHandle.RealTime"/>.
/// </summary>
public static class Tween
{
    /// <summary>The ease of a tween whose handle names none.</summary>
    public const EaseType DefaultEase = EaseType.EaseOutExpo;

    public static TweenHandle MoveTo(SceneObject obj, Vector3 position, float duration) =>
        Create(obj, TweenKind.Move, TweenMode.To, new Vector4(position, 0), duration);

    /// <summary>Jumps to <paramref name="position"/> at once and returns to where the object stood.</summary>
    public static TweenHandle MoveFrom(SceneObject obj, Vector3 position, float duration) =>
        Create(obj, TweenKind.Move, TweenMode.From, new Vector4(position, 0), duration);

    /// <summary>Moves through <paramref name="points"/> in order, starting from where the object
    /// stands, at an even speed along the way. <see cref="TweenHandle.Speed"/> sets the duration
    /// from the path's length instead.</summary>
    public static TweenHandle MovePath(SceneObject obj, IReadOnlyList<Vector3> points, float duration)
    {
        var handle = Create(obj, TweenKind.Move, TweenMode.Path, default, duration);
        for (int i = 0; i < points.Count; i++) handle.Record!.Points.Add(points[i]);
        return handle;
    }

    public static TweenHandle ScaleTo(SceneObject obj, Vector3 scale, float duration) =>
        Create(obj, TweenKind.Scale, TweenMode.To, new Vector4(scale, 0), duration);

    /// <summary>Jumps to <paramref name="scale"/> at once and returns to the object's scale.</summary>
    public static TweenHandle ScaleFrom(SceneObject obj, Vector3 scale, float duration) =>
        Create(obj, TweenKind.Scale, TweenMode.From, new Vector4(scale, 0), duration);

    /// <summary>Turns to Euler angles (degrees), each axis the short way round; the end angles are
    /// exactly the ones given.</summary>
    public static TweenHandle RotateTo(SceneObject obj, Vector3 eulerDegrees, float duration) =>
        Create(obj, TweenKind.Rotate, TweenMode.To, new Vector4(eulerDegrees, 0), duration);

    /// <summary>Turns by Euler angles (degrees): 360 about Z is one whole spin.</summary>
    public static TweenHandle RotateBy(SceneObject obj, Vector3 eulerDegrees, float duration) =>
        Create(obj, TweenKind.Rotate, TweenMode.By, new Vector4(eulerDegrees, 0), duration);

    /// <summary>Fades the alpha of the object's colour (its <see cref="IColorTarget"/>) to
    /// <paramref name="alpha"/>; <see cref="TweenHandle.Children"/> fades the whole subtree.</summary>
    public static TweenHandle FadeTo(SceneObject obj, float alpha, float duration) =>
        Create(obj, TweenKind.Fade, TweenMode.To, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Cross-fades the renderer alpha of the object's UI graphic (<see cref="UiGraphic.RenderAlpha"/>)
    /// to <paramref name="alpha"/>, leaving the colour the designer chose alone.</summary>
    public static TweenHandle CrossFadeAlpha(SceneObject obj, float alpha, float duration) =>
        Create(obj, TweenKind.CrossFade, TweenMode.To, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Jitters the position by up to <paramref name="amount"/> on each axis, dying down
    /// over the duration along the ease, and puts the object back where it started.</summary>
    public static TweenHandle Shake(SceneObject obj, Vector3 amount, float duration) =>
        Create(obj, TweenKind.Shake, TweenMode.Shake, new Vector4(amount, 0), duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing it to the
    /// operation <paramref name="onUpdate"/> on the object's components every frame.</summary>
    public static TweenHandle Value(SceneObject obj, float from, float to, float duration, string onUpdate) =>
        CreateValue(obj, ValueShape.Float, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, onUpdate);

    public static TweenHandle Value(SceneObject obj, Vector3 from, Vector3 to, float duration, string onUpdate) =>
        CreateValue(obj, ValueShape.Vector3, new Vector4(from, 0), new Vector4(to, 0), duration, onUpdate);

    public static TweenHandle Value(SceneObject obj, Color from, Color to, float duration, string onUpdate) =>
        CreateValue(obj, ValueShape.Color, from.ToVector4(), to.ToVector4(), duration, onUpdate);

    // ---- the tweens of an object ----

    /// <summary>How many tweens (of one kind, or all) the object runs, paused ones included.</summary>
    public static int Count(SceneObject obj, TweenKind? kind = null) => obj.World?.Tweens.CountOn(obj, kind) ?? 0;
    public static void Pause(SceneObject obj) => obj.World?.Tweens.Pause(obj);
    public static void Resume(SceneObject obj) => obj.World?.Tweens.Resume(obj);
    /// <summary>Ends the object's tweens (all, or one kind) where they stand, without completion.</summary>
    public static void Stop(SceneObject obj, TweenKind? kind = null) => obj.World?.Tweens.Stop(obj, kind);

    private static TweenHandle CreateValue(SceneObject obj, ValueShape shape, Vector4 from, Vector4 to, float duration, string onUpdate)
    {
        var handle = Create(obj, TweenKind.Value, TweenMode.Value, to, duration);
        handle.Record!.Shape = shape;
        handle.Record.ValueFrom = from;
        handle.Record.UpdateOp = onUpdate;
        return handle;
    }

    private static TweenHandle Create(SceneObject obj, TweenKind kind, TweenMode mode, Vector4 given, float duration)
    {
        var world = obj.World ?? throw new InvalidOperationException($"'{obj.Path}' is not in a world, so it cannot be tweened.");
        return world.Tweens.Create(obj, kind, mode, given, duration);
    }
}
