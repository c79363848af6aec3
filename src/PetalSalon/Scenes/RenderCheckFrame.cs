/*
 * Builds one fixed picture from constants, so what is handed to the draw list is the same on every
 * call. Fill sets the camera, background and canvas first, then adds two masks, six world commands
 * and three UI commands. Each Add call returns a ref to a slot in the list, and that slot is
 * completed before the next Add. Three helpers turn a position and size into the transform of a
 * unit square: two centre it, for world units, and one anchors it by a corner, for canvas units.
 */
using System.Numerics;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Scenes;

/// <summary>
/// The picture the window tests check: a star mask showing a cherry block only inside it, a disc
/// mask cutting a hole in a mint block (outside), sprites, a radial fill, a line, and a UI panel
/// with text drawn over a world block.
/// </summary>
internal sealed class RenderCheckFrame : HandDrawnFrame
{
    private static readonly Sprite Star = new("art/ui/star-full.svg", 200, 200);
    private static readonly Sprite Disc = new("art/ui/play-big.svg", 300, 300);
    private static readonly Sprite Home = new("art/ui/home.svg", 160, 160);
    private static readonly Sprite Panel = new("art/ui/popup-panel.svg", 900, 900);
    private static readonly Vector2[] LinePoints = [new(-3.5f, -6.5f), new(-1.5f, -5.5f), new(0.5f, -6.5f), new(2.5f, -5.5f)];

    public static readonly Color Cherry = new(0.85f, 0.1f, 0.25f);
    public static readonly Color Mint = new(0.35f, 0.85f, 0.65f);
    public static readonly Color Lilac = new(0.6f, 0.45f, 0.85f);

    public override void Fill(DrawList list)
    {
        list.CameraPosition = Vector2.Zero;
        list.OrthographicSize = 7.3f;
        list.Background = Color.FromHex("#FCE4EC");
        list.CanvasSize = new Vector2(1080, 1920);

        ref var starMask = ref list.AddMask();
        // The star's square is 3.6 wide and the cherry block on the same centre 4.4, so the block
        // reaches 0.4 past it on each side and the mask does the cutting.
        starMask = Quad(DrawKind.Mask, Star, new Vector2(-2f, 3.5f), 3.6f);
        ref var discMask = ref list.AddMask();
        discMask = Quad(DrawKind.Mask, Disc, new Vector2(2f, -1f), 2.4f);

        ref var inside = ref list.AddWorld();
        inside = Block(new Vector2(-2f, 3.5f), new Vector2(4.4f, 4.4f), Cherry);
        inside.Mask = MaskInteraction.VisibleInsideMask;
        ref var outside = ref list.AddWorld();
        // At 3.6 against the disc's 2.4, the block keeps a rim at least 0.6 wide around the hole.
        outside = Block(new Vector2(2f, -1f), new Vector2(3.6f, 3.6f), Mint);
        outside.Mask = MaskInteraction.VisibleOutsideMask;

        ref var home = ref list.AddWorld();
        home = Quad(DrawKind.Sprite, Home, new Vector2(2.2f, 3.5f), 2f);
        // Replaces the transform Quad made. The rotation of 0.3 radians stands before the final
        // move, so the picture turns about its own centre and stays at (2.2, 3.5).
        home.Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(2f) * Matrix3x2.CreateRotation(0.3f)
            * Matrix3x2.CreateTranslation(2.2f, 3.5f);

        ref var under = ref list.AddWorld();
        under = Block(new Vector2(-2f, -4f), new Vector2(3f, 2f), Lilac);

        ref var radial = ref list.AddWorld();
        radial = Quad(DrawKind.Sprite, Star, new Vector2(2f, -4.2f), 2f);
        radial.Fill = FillMethod.Radial360;
        radial.FillAmount = 0.7f;
        radial.FillClockwise = true;

        ref var line = ref list.AddWorld();
        line.Kind = DrawKind.Line;
        line.Points = LinePoints;
        line.PointCount = LinePoints.Length;
        line.LineWidth = 0.25f;
        line.Color = Lilac;
        // The points are already world coordinates, so the transform must leave them alone.
        line.Transform = Matrix3x2.Identity;

        // UI: a panel over the lilac block, text inside it, a slider-like horizontal fill.
        ref var panel = ref list.AddUi();
        panel = UiQuad(Panel, new Vector2(90, 200), new Vector2(600, 380), Color.White);
        ref var text = ref list.AddUi();
        // The text box is inset from the panel by 40 units at the sides and 60 at top and bottom.
        text = UiQuad(null, new Vector2(130, 260), new Vector2(520, 260), new Color(0.35f, 0.1f, 0.4f));
        text.Kind = DrawKind.Text;
        text.Text = "Petal Salon: wash, cut and style!";
        text.FontSize = 64;
        text.Align = TextAlign.Center;
        text.Wrap = true;
        ref var bar = ref list.AddUi();
        bar = UiQuad(null, new Vector2(90, 1700), new Vector2(900, 60), Cherry);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
    }

    /// <summary>
    /// Centres the unit square on the origin before scaling, so it grows evenly around its centre:
    /// with size 3.6 at (-2, 3.5), corner (0, 0) ends at (-3.8, 1.7).
    /// </summary>
    private static DrawCommand Quad(DrawKind kind, Sprite sprite, Vector2 center, float size) => new()
    {
        Kind = kind,
        Sprite = sprite,
        Color = Color.White,
        Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(center),
    };

    /// <summary>
    /// Sets no sprite, which makes this a plain quad in the given colour.
    /// </summary>
    private static DrawCommand Block(Vector2 center, Vector2 size, Color color) => new()
    {
        Kind = DrawKind.Sprite,
        Color = color,
        Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(center),
    };

    /// <summary>
    /// Without the centring step, corner (0, 0) lands on bottomLeft and (1, 1) on bottomLeft +
    /// size.
    /// </summary>
    private static DrawCommand UiQuad(Sprite? sprite, Vector2 bottomLeft, Vector2 size, Color color) => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        Color = color,
        Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(bottomLeft),
    };
}
