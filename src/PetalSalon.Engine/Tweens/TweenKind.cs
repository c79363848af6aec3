namespace PetalSalon.Engine;

/// <summary>What a tween changes. An object runs at most one tween of each kind at a time (value
/// tweens excepted): a new one replaces the running one.</summary>
public enum TweenKind
{
    /// <summary>Position: move to, move from, and paths.</summary>
    Move,
    Scale,
    Rotate,
    /// <summary>Alpha of the object's colour (and optionally of its children's).</summary>
    Fade,
    /// <summary>The renderer alpha of a UI graphic (<see cref="UiGraphic.RenderAlpha"/>), kept
    /// apart from its colour. A new cross-fade replaces the running one even when it is the same.</summary>
    CrossFade,
    Shake,
    /// <summary>A number, vector or colour handed to an update operation each frame.</summary>
    Value,
}
