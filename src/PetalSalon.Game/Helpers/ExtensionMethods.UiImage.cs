using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>The UI image: sprite and size, colour, fill, renderer alpha and cross-fades, pivot.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Sets the sprite and sizes the rectangle to the sprite's world size times
    /// <paramref name="ratio"/> (100 shows a sprite of 100 pixels a unit at its pixel size);
    /// the active flag becomes <paramref name="visible"/>.</summary>
    public static SceneObject SetSprite(this SceneObject obj, Sprite spr, float ratio, bool visible)
    {
        ShowSprite(obj, spr, ratio);
        obj.SetActive(visible);
        return obj;
    }

    public static SceneObject[] SetSprite(this SceneObject[] obj, Sprite spr, float ratio, bool visible)
    {
        foreach (var o in obj) o.SetSprite(spr, ratio, visible);
        return obj;
    }

    /// <summary><see cref="SetSprite(SceneObject, Sprite, float, bool)"/> at ratio 100, leaving the active flag alone.</summary>
    public static SceneObject ChangSprite(this SceneObject obj, Sprite spr)
    {
        ShowSprite(obj, spr, 100f);
        return obj;
    }

    public static Sprite? GetSprite(this SceneObject obj) => Require<UiImage>(obj).Sprite;

    public static void SetColor(this SceneObject obj, Color targetColor) => Require<UiImage>(obj).Color = targetColor;

    public static Color GetColor(this SceneObject obj) => Require<UiImage>(obj).Color;

    /// <summary>Sets the fill amount, kept within 0..1 as the image's fill is.</summary>
    public static void FillValue(this SceneObject obj, float fillValue) => Require<UiImage>(obj).FillAmount = Math.Clamp(fillValue, 0f, 1f);

    public static void SetFill(this SceneObject obj, float fillValue) => obj.FillValue(fillValue);

    public static float GetFill(this SceneObject obj) => Require<UiImage>(obj).FillAmount;

    /// <summary>The alpha of the image's renderer, apart from its colour.</summary>
    public static void SetRenderAlpha(this SceneObject obj, float value) => Require<UiImage>(obj).RenderAlpha = value;

    /// <summary>Activates, puts the renderer alpha at <paramref name="startVal"/> and cross-fades it to
    /// <paramref name="endVal"/> over <paramref name="time"/> seconds of real time, so a fade on a
    /// paused game (time scale 0) still ends.</summary>
    public static void FadeTo(this SceneObject obj, float startVal, float endVal, float time)
    {
        obj.SetActive(true);
        obj.SetRenderAlpha(startVal);
        Tween.CrossFadeAlpha(obj, endVal, time).Ease(EaseType.Linear).RealTime();
    }

    public static void FadeTo(this SceneObject[] obj, float startVal, float endVal, float time)
    {
        foreach (var o in obj) o.FadeTo(startVal, endVal, time);
    }

    public static void SetPivot(this SceneObject obj, SceneObject targetObj) => Require<UiRect>(obj).Pivot = Require<UiRect>(targetObj).Pivot;

    private static void ShowSprite(SceneObject obj, Sprite spr, float ratio)
    {
        ArgumentNullException.ThrowIfNull(spr);
        Require<UiImage>(obj).Sprite = spr;
        Require<UiRect>(obj).Size = spr.Size * ratio;
    }
}
