using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>The two views and the design buttons: picking a nail, a category, a polish or a decoration, and done.</summary>
public sealed partial class handNailPaint
{
    /// <summary>The first category of decorations that are copied to the whole view (to child 0).</summary>
    public const int FirstCopiedCategory = 3;

    /// <summary>A nail circle was touched: the close-up opens on that nail, bare.</summary>
    public void fingerCome(SceneObject circle)
    {
        if (NailBars.IndexOf(circle) is not int nail || nail >= nailPolish.Length) return;
        for (int k = FirstCopiedCategory; k < deco.Length; k++) SetSprite(deco[k], false);
        SetNailPicture(Nail, orignalNail);
        // A polish left half brushed on the last nail must not show on this bare one.
        StopBrushing(0.2f);
        GridsAway();
        circle.SetActive(false);
        nailSelected = nail;
        hand.SetActive(false);
        finger.SetActive(true);
        NailBars.Slide(gridBtn1, NailBars.Beside(gridPos1, NailBars.OffLeft), 0.3f, EaseType.EaseInCubic);
        gridBtn2.SetActive(true);
        NailBars.Slide(gridBtn2, gridPos1.Transform.Position, 0.3f, EaseType.EaseInCubic);
    }

    /// <summary>Marks the pressed button by enlarging it and shrinking its siblings back; pressing
    /// the enlarged button again changes nothing.</summary>
    public void IncreaseSize(SceneObject button, SceneObject parent)
    {
        var scale = button.Transform.LocalScale;
        if (tempSize == scale) return;
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).Transform.LocalScale = scale;
        button.Transform.LocalScale = scale + new Vector3(0.1f);
        tempSize = button.Transform.LocalScale;
    }

    /// <summary>A category button: its grid of designs slides up, the brush leaves.</summary>
    public void decgridIn()
    {
        if (Pressed() is not { } button || NailBars.IndexOf(button) is not int category || category >= decGrids.Length) return;
        clickSound.Play();
        Mark(button);
        currBtnCount = category;
        GridsAway();
        decGrids[category].SetActive(true);
        NailBars.Slide(decGrids[category], gridPos2.Transform.Position, 0.5f, EaseType.EaseOutCubic);
        BrushTo(NailBars.BrushOut, 0.2f);
    }

    /// <summary>A polish button: the polish layer takes the colour and the brush comes to paint it on.</summary>
    public void changeNail()
    {
        if (Pressed() is not { } button || currBtnCount >= deco.Length) return;
        Mark(button);
        clickSound.Play();
        SetNailPicture(deco[currBtnCount], Picture(button));
        // Where a polish category is 3 or more (the nail colour scene), picking a nail switched
        // this layer's renderer off with the decorations': the brushed spots must show it.
        SetSprite(deco[currBtnCount], true);
        progress.Burst();
        StartSequence(brushBlink());
    }

    /// <summary>A decoration button: placed on the close-up nail at once; categories 3 to 5 also on
    /// the whole view's nail (children 0 to 2), categories 0 to 2 on the close-up only.</summary>
    public void changeDec()
    {
        if (Pressed() is not { } button || currBtnCount >= deco.Length) return;
        Mark(button);
        var picture = Picture(button);
        SetNailPicture(deco[currBtnCount], picture);
        SetSprite(deco[currBtnCount], true);
        progress.Burst();
        completion.Play();
        if (currBtnCount < FirstCopiedCategory) return;
        doneBtn.SetActive(true);
        var onHand = nailPolish[nailSelected];
        int child = currBtnCount - FirstCopiedCategory;
        if (child >= onHand.ChildCount) return;
        SetNailPicture(onHand.GetChild(child), picture);
        SetSprite(onHand.GetChild(child), true);
    }

    /// <summary>Done: back to the whole view, the bars and grids as at the start.</summary>
    public void doneBtnPress()
    {
        hand.SetActive(true);
        finger.SetActive(false);
        doneBtn.SetActive(false);
        SetPulse(doneBtn, false);
        GridsAway();
        NailBars.Slide(gridBtn2, NailBars.Beside(gridPos1, NailBars.OffLeft), 0.3f, EaseType.EaseInCubic);
        NailBars.Slide(gridBtn1, gridPos1.Transform.Position, 0.3f, EaseType.EaseInCubic);
    }

    private SceneObject? Pressed() => World.Ui.PressedButton;

    /// <summary>The pressed button enlarged, and the hit effect played on it.</summary>
    private void Mark(SceneObject button)
    {
        if (button.Parent is { } parent) IncreaseSize(button, parent);
        BurstPlacement.MoveOnto(hitEffect, button);
        hitEffect.Play();
    }

    private void GridsAway()
    {
        foreach (var grid in decGrids) NailBars.Slide(grid, NailBars.Beside(gridPos2, NailBars.Below), 0.5f, EaseType.EaseInCubic);
    }

    private void BrushTo(Vector3 local, float seconds) =>
        Tween.MoveTo(brush, local, seconds).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);

    private static Sprite? Picture(SceneObject button) => button.GetComponent<UiImage>()?.Sprite;

    private static void SetNailPicture(SceneObject layer, Sprite? picture)
    {
        var sprite = layer.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Sprite = picture;
    }
}
