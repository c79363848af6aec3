using System.Numerics;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Makeup;

/// <summary>
/// One makeup painted on with a brush (lipstick, blush, lashes, eye shade): its brush, its group
/// of mask spots, the upper layer (the colour on the face so far) and the lower layer (the colour
/// being painted on), the brush's pictures and the face's pictures by colour number, and the
/// count of painted spots. A colour choice brings the brush in that colour and readies the masks,
/// so painting reveals the new colour over the old; at n - 3 painted spots the new colour shows
/// whole. Blush, lashes and shade layers each have a first child (the other side of the face)
/// that changes with them.
/// </summary>
public sealed class PaintedMakeup
{
    /// <summary>Where a chosen brush comes to rest beside the face (local to its parent).</summary>
    public static readonly Vector3 BrushInPlace = new(-1.66f, -2.2f, 0);
    /// <summary>Spots that may stay unpainted.</summary>
    public const int SpotsToSpare = 3;

    private readonly SceneObject _brush;
    private readonly SceneObject _spots;
    private readonly SpriteRenderer _upper;
    private readonly SpriteRenderer _lower;
    private readonly Sprite[] _brushPictures;
    private readonly Sprite[] _facePictures;
    private readonly bool _tipOffFirst;

    public PaintedMakeup(SceneObject brush, SceneObject spots, SpriteRenderer upper, SpriteRenderer lower,
        Sprite[] brushPictures, Sprite[] facePictures, bool tipOffFirst)
    {
        _brush = brush;
        _spots = spots;
        _upper = upper;
        _lower = lower;
        _brushPictures = brushPictures;
        _facePictures = facePictures;
        _tipOffFirst = tipOffFirst;
    }

    /// <summary>Spots painted in the current cycle.</summary>
    public int Count { get; private set; }

    public SceneObject Brush => _brush;

    /// <summary>The spot is one of this makeup's.</summary>
    public bool Owns(SceneObject spot) => spot.Parent == _spots;

    /// <summary>Colour <paramref name="n"/> chosen: the brush comes in with it, every spot is ready
    /// to paint, and the face keeps its present colour outside the painted spots.</summary>
    public void Choose(int n)
    {
        Tween.MoveTo(_brush, BrushInPlace, 0.5f).Ease(EaseType.EaseOutBounce).Loop(LoopType.None).Local();
        var brushSprite = _brush.GetComponent<SpriteRenderer>();
        if (brushSprite != null && n >= 0 && n < _brushPictures.Length) brushSprite.Sprite = _brushPictures[n];
        foreach (var spot in _spots.Children)
        {
            SetCircle(spot, true);
            SetMask(spot, false);
        }
        _upper.Sprite = _lower.Sprite;
        if (FirstChildRenderer(_upper) is { } upperSide && FirstChildRenderer(_lower) is { } lowerSide) upperSide.Sprite = lowerSide.Sprite;
        if (n >= 0 && n < _facePictures.Length) ForBothSides(_lower, r => r.Sprite = _facePictures[n]);
        ShowNewColourInsideMasks(true);
        Shell.SoundManager.Instance?.PlayAudio("towel");
    }

    /// <summary>A spot painted: counts it on the slider; at n - 3 the makeup is done and a random
    /// burst plays for every spot of the group. True when done.</summary>
    public bool Paint(StepProgress progress, Action burst)
    {
        int n = _spots.ChildCount;
        Count++;
        progress.Advance(n, "rub");
        if (Count < n - SpotsToSpare) return false;
        if (_tipOffFirst) SetBox(Tip(_brush), false);
        foreach (var spot in _spots.Children)
        {
            SetCircle(spot, false);
            SetMask(spot, false);
            SetBox(Tip(_brush), false);
            Count = 0;
            progress.Hide();
            burst();
        }
        Shell.SoundManager.Instance?.speakingSound();
        Shell.SoundManager.Instance?.PlayAudio("completion");
        ShowNewColourInsideMasks(false);
        return true;
    }

    /// <summary>Painting: the old colour outside the masks, the new one inside. Done: the other way
    /// round, so with the masks off the new colour shows whole.</summary>
    private void ShowNewColourInsideMasks(bool painting)
    {
        ForBothSides(_upper, r => r.MaskInteraction = painting ? MaskInteraction.VisibleOutsideMask : MaskInteraction.VisibleInsideMask);
        ForBothSides(_lower, r => r.MaskInteraction = painting ? MaskInteraction.VisibleInsideMask : MaskInteraction.VisibleOutsideMask);
    }

    /// <summary>The layer and, where it has one, its first child's renderer.</summary>
    private static void ForBothSides(SpriteRenderer layer, Action<SpriteRenderer> act)
    {
        act(layer);
        var other = FirstChildRenderer(layer);
        if (other != null) act(other);
    }

    private static SpriteRenderer? FirstChildRenderer(SpriteRenderer layer) =>
        layer.Object.ChildCount > 0 ? layer.Object.GetChild(0).GetComponent<SpriteRenderer>() : null;
}
