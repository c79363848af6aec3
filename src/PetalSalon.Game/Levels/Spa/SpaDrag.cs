using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>
/// How a spa tool moves, shared by the face spa's and the hand spa's drag components: it follows
/// the finger while held (unless stopped) and, once let go, glides back to where the touch went
/// down, at most 0.3 world units a frame. The level's own actions run on touch-down and release.
/// </summary>
public sealed class SpaDrag
{
    /// <summary>How far a let-go tool glides back each frame, in world units.</summary>
    public const float GlideStep = 0.3f;

    private readonly Component _tool;
    private readonly bool _stopsClipWhileDragged;

    /// <param name="stopsClipWhileDragged">Dragging also stops the tool's clip player (the face
    /// spa's tools); otherwise only an animator is switched off and a clip the level plays on the
    /// tool (the hand spa's cutter snipping) goes on while it is moved.</param>
    public SpaDrag(Component tool, bool stopsClipWhileDragged)
    {
        _tool = tool;
        _stopsClipWhileDragged = stopsClipWhileDragged;
    }

    /// <summary>The tool ignores drags and releases.</summary>
    public bool IsStop { get; set; }
    /// <summary>The tool is gliding back to <see cref="StartPos"/>.</summary>
    public bool IsDone { get; private set; }
    /// <summary>The world position the tool glides back to: where the last touch went down.</summary>
    public Vector3 StartPos { get; private set; }

    public void Start() => StartPos = _tool.Transform.Position;

    /// <summary>One frame of the glide back, while it is on.</summary>
    public void Glide()
    {
        if (!IsDone) return;
        var transform = _tool.Transform;
        var here = transform.Position;
        var toGo = StartPos - here;
        float distance = toGo.Length();
        transform.Position = distance <= GlideStep ? StartPos : here + toGo / distance * GlideStep;
        if (distance <= GlideStep) IsDone = false;
    }

    /// <summary>While held: the tool stands under the finger (its depth kept), its animator and
    /// pulse off.</summary>
    public void Follow(PointerEvent touch)
    {
        IsDone = false;
        if (IsStop) return;
        var transform = _tool.Transform;
        transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, transform.Position.Z);
        if (_stopsClipWhileDragged) _tool.GetComponent<ClipPlayer>()?.Stop();
        var animator = _tool.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        SetPulse(_tool.Object, false);
    }

    /// <summary>A touch goes down on the tool: its pulse stops, the level acts, and where it
    /// stands now is where it will glide back to.</summary>
    public void Down(Action levelAction)
    {
        IsDone = false;
        SetPulse(_tool.Object, false);
        levelAction();
        StartPos = _tool.Transform.Position;
    }

    /// <summary>The touch is released: unless stopped, the level acts and the tool glides back.</summary>
    public void Release(Action levelAction)
    {
        if (IsStop) return;
        levelAction();
        IsDone = true;
    }
}
