using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// A layer drawn for whichever girl was chosen: when the object is created its sprite becomes the
/// entry of <see cref="sprites"/> for the girl stored under "girlSelected". The wash level's hair,
/// wet hair and blown hair are single objects the steps switch, so each picks its girl's drawing;
/// on a UI image (the spa hub's cards) the image takes the girl's picture the same way.
/// </summary>
public sealed class GirlSprite : Component
{
    /// <summary>One drawing per girl, by girl index.</summary>
    public Sprite[] sprites = [];

    protected override void Awake()
    {
        if (sprites.Length == 0) return;
        var sprite = sprites[Shell.ChosenGirl.Index(World, sprites.Length)];
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = sprite;
        var image = GetComponent<UiImage>();
        if (image != null) image.Sprite = sprite;
    }
}
