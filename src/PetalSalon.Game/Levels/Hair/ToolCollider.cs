using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// The working tip of a tool. Its own object name says which tool it is; the tag (or name) of
/// what it touches says which spot. Every row of the table below is tried in order, so one
/// contact can do several things. The same tip serves the hair accessory level's brush.
/// </summary>
public sealed class ToolCollider : Component
{
    private static readonly Vector3 DropRestScale = new(0.24f);

    private static Level1Manager? Manager => Level1Manager.Instance;

    protected override void OnTriggerEnter(Trigger other)
    {
        var spot = other.Object;
        string tag = spot.Tag;
        string tip = Name;

        if (tag == "CombMask" && tip == "BrushCollider")
        {
            Level1Manager.SetCircle(spot, false);
            Level1Manager.SetMask(spot, true);
            MaskCounterLevel.Current?.maskCounter();
        }
        if (tag == "ShampoDrop" && tip == "ShapoToolCollider")
        {
            RevealDrop(spot);
            Manager?.ShampoDropCollider();
        }
        if (tag == "OilDrops" && tip == "OilToolCollider")
        {
            RevealDrop(spot);
            Manager?.OilDropCollider();
        }
        if (tag == "Conditioner" && tip == "ConditionerCollider")
        {
            RevealDrop(spot);
            Manager?.ConditionerDropCollider();
        }
        if (tag == "ShampoMask" && tip == "HandCollider")
        {
            MaskOnAndClose(spot);
            Manager?.MaskCollider();
        }
        if (tag == "ConditionerMask" && tip == "Hand2Collider")
        {
            MaskOnAndClose(spot);
            Manager?.Hand2Rubbibg();
        }
        if (tag == "ShampoDrop" && tip == "HandCollider") WipeDrop(spot);
        if (tag == "Conditioner" && tip == "Hand2Collider") WipeDrop(spot);
        if (tag == "ShampoDrop" && tip == "ShowerCollider") WipeDrop(spot);
        if (tag == "Conditioner" && tip == "ShowerCollider") WipeDrop(spot);
        if (tag == "WaterMask" && tip == "ShowerCollider")
        {
            MaskOnAndClose(spot);
            Manager?.ShowerCollider();
        }
        if (tag == "OilMak" && tip == "Hand3Collider")
        {
            MaskOnAndClose(spot);
            Manager?.Hand3Rubbibg();
            StartSequence(MaskAgain(spot));
        }
        if (tag == "OilDrops" && tip == "Hand3Collider")
        {
            Level1Manager.SetSprite(spot, false);
            Level1Manager.SetBox(spot, false);
        }
        if (tag is "ShampoMask" or "OilMak" or "ConditionerMask" && tip == "ShowerCollider") Level1Manager.SetMask(spot, false);
        if (tag == "WaterMask" && tip == "Towel")
        {
            Level1Manager.SetMask(spot, false);
            Level1Manager.SetCircle(spot, false);
            Manager?.TowelCollider();
        }
        if (tag is "Conditioner" or "ShampoDrop" or "OilDrops" && tip == "Towel") Level1Manager.SetSprite(spot, false);
        if (tag == "ShampoMask" && tip == "Towel") Level1Manager.SetMask(spot, false);
        if (spot.Name == "HairAnimation" && tip == "DryerCollider")
        {
            Level1Manager.SetAnimator(spot, true);
            Manager?.DyerCollider();
        }
    }

    protected override void OnTriggerStay(Trigger other)
    {
        if (other.Object.Name == "HairAnimation" && Name == "DryerCollider") Manager?.DyerCollider();
    }

    protected override void OnTriggerExit(Trigger other)
    {
        if (other.Object.Name == "HairAnimation" && Name == "DryerCollider") Level1Manager.SetAnimator(other.Object, false);
    }

    /// <summary>The drop appears and pulses, counts no more, and the tip sparkles.</summary>
    private void RevealDrop(SceneObject spot)
    {
        Level1Manager.SetSprite(spot, true);
        SetPulse(spot, true);
        Level1Manager.SetBox(spot, false);
        GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>The drop is rubbed or rinsed away and back at its resting size.</summary>
    private static void WipeDrop(SceneObject spot)
    {
        Level1Manager.SetSprite(spot, false);
        SetPulse(spot, false);
        spot.Transform.LocalScale = DropRestScale;
    }

    private static void MaskOnAndClose(SceneObject spot)
    {
        Level1Manager.SetMask(spot, true);
        Level1Manager.SetCircle(spot, false);
    }

    /// <summary>An oil spot shines for a second, then the shine fades back into the hair.</summary>
    private static IEnumerator MaskAgain(SceneObject spot)
    {
        yield return Wait.Seconds(1f);
        Level1Manager.SetMask(spot, false);
    }

    private static void SetPulse(SceneObject spot, bool on)
    {
        var pulse = spot.GetComponent<ScaleHelper2>();
        if (pulse != null) pulse.Enabled = on;
    }
}
