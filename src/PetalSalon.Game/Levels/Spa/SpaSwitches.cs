using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>The switches the spa levels' steps share: making a tool ready and stopping it, its
/// return tween, the hint hand, sprite fades and the effect a tool carries on a child.</summary>
public static class SpaSwitches
{
    /// <summary>A tool becomes usable: its box trigger on, its pulse on, no longer stopped.</summary>
    public static void MakeReady(SceneObject tool)
    {
        SetBox(tool, true);
        SetPulse(tool, true);
        SetStop(tool, false);
    }

    /// <summary>A tool is done: it can no longer be picked up and ignores drags and releases.</summary>
    public static void StopTool(SceneObject tool)
    {
        SetBox(tool, false);
        SetStop(tool, true);
    }

    public static void SetStop(SceneObject tool, bool stop)
    {
        foreach (var component in tool.Components)
            if (component is ISpaTool spaTool) spaTool.isStop = stop;
    }

    /// <summary>Every spot of a holder shown, its mask as given, its trigger on.</summary>
    public static void OpenSpots(SceneObject spots, bool mask)
    {
        foreach (var spot in spots.Children)
        {
            spot.SetActive(true);
            SetMask(spot, mask);
            SetCircle(spot, true);
        }
    }

    /// <summary>A finished tool's way home: its local position to <paramref name="point"/>.</summary>
    public static void ReturnTo(SceneObject tool, Vector3 point) =>
        Tween.MoveTo(tool, point, 0.4f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);

    /// <summary>Shows the hint hand at a world point, turned by <paramref name="degrees"/> about the view axis.</summary>
    public static void HintAt(SceneObject hint, Vector3 position, float degrees)
    {
        hint.SetActive(true);
        hint.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        hint.Transform.Position = position;
    }

    /// <summary>The particle effect on a tool's child <paramref name="child"/>, if it has one.</summary>
    public static ParticleEffect? Effect(SceneObject tool, int child) =>
        tool.ChildCount > child ? tool.GetChild(child).GetComponent<ParticleEffect>() : null;

    /// <summary>A sprite's alpha, its colour kept.</summary>
    public static void Fade(SceneObject obj, float alpha)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    public static void PlayOnce(SoundSource sound)
    {
        if (!sound.IsPlaying) sound.Play();
    }
}
