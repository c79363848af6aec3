using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// How tools come and go between steps. *Comes in*: a hand bounces to its place by the head.
/// *Goes home*: a used bottle bounces back to its place on the tray. *Goes out*: a used hand
/// leaves the screen and rests there. Each move also becomes the tool's rest position, so a tool
/// caught on the way returns to where the move ends; a tool still held moves there when let go.
/// *Retires*: the step is over; the tool stops following, and every trigger of the tool and its
/// tips, whatever their shape, is off, so it does nothing more on the girl.
/// </summary>
public static class ToolMoves
{
    public const float MoveSeconds = 0.5f;

    public static void ComeIn(SceneObject tool, Vector3 world) => MoveTo(tool, world, EaseType.EaseOutBounce);

    public static void GoHome(SceneObject tool, Vector3 world) => MoveTo(tool, world, EaseType.EaseOutBounce);

    public static void GoOut(SceneObject tool, Vector3 world) => MoveTo(tool, world, EaseType.Linear);

    /// <summary>Retires the tool; <paramref name="sendHome"/> also starts its glide home (the
    /// tool's own "done" flag in the level's steps).</summary>
    public static void Retire(SceneObject tool, bool sendHome)
    {
        DragOf(tool)?.Retire(sendHome);
        LevelSwitches.SetAllTriggers(tool, false);
    }

    /// <summary>Makes a tool usable: its own trigger on, so it can be picked up.</summary>
    public static void MakeUsable(SceneObject tool)
    {
        var drag = DragOf(tool);
        if (drag != null) drag.MakeUsable();
        else LevelSwitches.SetBox(tool, true);
    }

    public static ToolDrag? DragOf(SceneObject tool) => tool.GetComponent<IDragTool>()?.Drag;

    private static void MoveTo(SceneObject tool, Vector3 world, EaseType ease)
    {
        var drag = DragOf(tool);
        drag?.RestAt(tool.Transform.Parent?.InverseTransformPoint(world) ?? world);
        if (drag is { IsDown: true }) return;
        Tween.MoveTo(tool, world, MoveSeconds).Ease(ease).Loop(LoopType.None);
    }
}
