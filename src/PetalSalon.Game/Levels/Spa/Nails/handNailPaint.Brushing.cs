using System.Collections;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>Brushing a polish on: every spot the brush touches shows the polish there, once.</summary>
public sealed partial class handNailPaint
{
    /// <summary>The brush comes in and every spot is ready to be brushed.</summary>
    private IEnumerator brushBlink()
    {
        PolishLayer.SetActive(true);
        foreach (var spot in Spots.Children)
        {
            spot.SetActive(true);
            SetMask(spot, false);
            SetTriggers(spot, true);
        }
        BrushTo(NailBars.BrushIn, 0.2f);
        SetBox(brush, true);
        SetPulse(brush, true);
        if (brush.GetComponent<handNailPaintDragTool>() is { } drag) drag.isStop = false;
        yield return Wait.Seconds(0.1f);
        MaskCounter = 0;
    }

    /// <summary>One spot brushed; at the last distinct spot the polish is on the nail on both views.</summary>
    public void brushApply(SceneObject spot)
    {
        MaskCounter++;
        if (!rubSound.IsPlaying) rubSound.Play();
        SetMask(spot, true);
        SetTriggers(spot, false);
        progress.Show();
        int spots = Spots.ChildCount;
        progress.Value += 1f / spots;
        if (MaskCounter < spots) return;
        var polish = PolishLayer.GetComponent<SpriteRenderer>()?.Sprite;
        StopBrushing(0.4f);
        SetSprite(Nail, true);
        SetNailPicture(Nail, polish);
        SetNailPicture(nailPolish[nailSelected], polish);
        SetSprite(nailPolish[nailSelected], true);
        progress.Burst();
        completion.Play();
        rubSound.Stop();
        doneBtn.SetActive(true);
    }

    /// <summary>The brush can no longer paint and leaves; the spots and the polish layer hide.</summary>
    private void StopBrushing(float seconds)
    {
        SetBox(BrushCollider, false);
        if (brush.GetComponent<handNailPaintDragTool>() is { } drag) drag.isStop = true;
        SetBox(brush, false);
        foreach (var spot in Spots.Children)
        {
            spot.SetActive(false);
            SetMask(spot, false);
            SetTriggers(spot, false);
        }
        PolishLayer.SetActive(false);
        BrushTo(NailBars.BrushOut, seconds);
        ResetProgress();
    }
}
