using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels;

/// <summary>
/// One contact a rule handles: the toucher (a tool's tip or the tool itself) and the spot it
/// touched, with the things rules do to spots. *Reveal drop*: the drop shows and pulses, counts no
/// more, and the tip sparkles. *Wipe drop*: the drop hides, stops pulsing and is back at its
/// resting size. *Mask on* / *mask off*: the spot's sprite mask; *close*: the spot's circle
/// trigger off, so it counts once.
/// </summary>
public readonly record struct Contact(Component Toucher, SceneObject Spot)
{
    /// <summary>The size drops rest at on the hair.</summary>
    public static readonly Vector3 DropRestScale = new(0.24f);

    public void RevealDrop()
    {
        LevelSwitches.SetSprite(Spot, true);
        LevelSwitches.SetPulse(Spot, true);
        LevelSwitches.SetBox(Spot, false);
        Toucher.GetComponent<ParticleEffect>()?.Play();
    }

    public void WipeDrop()
    {
        LevelSwitches.SetSprite(Spot, false);
        LevelSwitches.SetPulse(Spot, false);
        Spot.Transform.LocalScale = DropRestScale;
    }

    public void MaskOn() => LevelSwitches.SetMask(Spot, true);

    public void MaskOff() => LevelSwitches.SetMask(Spot, false);

    public void Close() => LevelSwitches.SetCircle(Spot, false);

    /// <summary>The spot still counts: its circle trigger is on. Contacts found in one physics step
    /// all arrive, even after an earlier one of them closed the spot (or finished its step).</summary>
    public bool IsOpen => Spot.GetComponent<CircleTrigger>()?.Enabled ?? false;

    public void HideSprite() => LevelSwitches.SetSprite(Spot, false);

    /// <summary>Switches the spot's mask off again after <paramref name="seconds"/> (a shine that
    /// fades back into the hair).</summary>
    public void MaskOffAfter(float seconds) => Toucher.StartSequence(MaskOffLater(Spot, seconds));

    private static IEnumerator MaskOffLater(SceneObject spot, float seconds)
    {
        yield return Wait.Seconds(seconds);
        LevelSwitches.SetMask(spot, false);
    }
}
