using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Spa.Nails;

/// <summary>
/// The brush's tip, laid over its clean bristles, in the look of the design being brushed on:
/// whenever the polish layer's picture changes, the tip shows the picture of the same name from
/// <see cref="tipFolder"/>. A design with no tip picture leaves the tip as it was.
/// </summary>
public sealed class BrushTip : Component
{
    /// <summary>The close-up nail's polish layer, whose picture the brush brushes on.</summary>
    [Required] public SpriteRenderer polish = null!;
    /// <summary>The content folder of the tip pictures, one per design, named like the design.</summary>
    public string tipFolder = "";

    private SpriteRenderer? tip;
    private Sprite? followed;

    protected override void Awake() => tip = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (tip == null || polish.Sprite == followed) return;
        followed = polish.Sprite;
        if (followed == null) return;
        var path = tipFolder + "/" + followed.Name + ".svg";
        if (World.Assets.Exists(path)) tip.Sprite = World.Assets.Load<Sprite>(path);
    }
}
