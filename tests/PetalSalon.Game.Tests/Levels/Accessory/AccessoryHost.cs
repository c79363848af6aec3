using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Hair.Accessory;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// A hair accessory scene ("Level3" or "Level5") in the headless host, played with one finger:
/// open the grid, tap a style, paint with the brush, tick, hold the spray on the hair, open the
/// decorations, drag an item onto its spot.
/// </summary>
public sealed class AccessoryHost(string scene, int girl = 0) : LevelHost(scene, girl)
{
    public const string Brush = "/Tools/BrushHolder/PaintBrush";
    public const string Spray = "/Tools/shiner";
    public const string ColorButton = "/Tools/ColorButton";
    public const string NextGrid = "/Tools/NextGrid";
    public const string Tick = "/Tools/Tick";
    /// <summary>A point on the hair the spray is held over.</summary>
    public static readonly Vector2 Hair = new(-0.75f, 3.2f);

    public Level3Manager Manager => Get<Level3Manager>("/Manager");
    public int Girl => Get<Level3ManagerNew>("/Manager").Girl;
    public SpriteRenderer Upper => Get<SpriteRenderer>("/Girl/Head/UpperLayer");
    public SpriteRenderer Lower => Get<SpriteRenderer>("/Girl/Head/frontHair");
    public float Slider => Manager.StatusSlider.Value;
    public bool SliderShown => Shown("/Canvas/StatusSlider");
    public int MasksOn => Find("/Mask").Children.Count(s => s.GetComponent<SpriteMask>()!.Enabled);
    public string StyleButton(int style) => $"/StyleGrid/Content/Girl{Girl}/{style}";

    /// <summary>Touches the colour button; the grid slides into view.</summary>
    public void OpenGrid()
    {
        Tap(ColorButton);
        Run(0.7f);
    }

    /// <summary>Taps a style in the grid; the brush bounces in.</summary>
    public void PickStyle(int style)
    {
        Tap(StyleButton(style));
        Run(0.7f);
    }

    /// <summary>Sweeps the brush's tip over every paint spot (the painting completes on the way).</summary>
    public void PaintAll() => Work(Brush, Spots("/Mask"), frames: 3);

    /// <summary>Holds the spray on the hair until its step is over (or the time runs out).</summary>
    public void SprayHair(float seconds = 12f)
    {
        var finger = At(Spray);
        Host.TouchDown(finger);
        for (int i = 1; i <= 6; i++) Host.TouchMove(Vector2.Lerp(finger, Hair, i / 6f));
        Hold(Hair, seconds);
        Host.TouchUp(Hair);
        Run(0.5f);
    }

    /// <summary>Drags an item of a list onto a point and lets go.</summary>
    public void DragTo(string item, Vector2 point)
    {
        var finger = At(item);
        Host.TouchDown(finger);
        for (int i = 1; i <= 8; i++) Host.TouchMove(Vector2.Lerp(finger, point, i / 8f));
        Hold(point, 0.1f);
        Host.TouchUp(point);
        Run(0.2f);
    }
}
