/*
 * Checks the order and content of the draw list built from a scene: sprites and lines sorted
 * together, masks kept in a list of their own, and the UI pass filled by a contributor. Most order
 * tests start from Scene, change one property or tree position at a time and compare WorldOrder,
 * which gives the drawn names from back to front. The remaining tests read single commands and
 * check their transforms, colours and details.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>d Background 100 | c Default -3 | b Default 5 | p/e, p/e/g, p/f Default 5 | a Foreground 0.</summary>
    private static (RenderFixture F, SceneObject P) Scene()
    {
        // Objects are created in an order unlike the drawing order, so a list that merely kept
        // creation order would fail.
        var f = new RenderFixture();
        f.AddSprite("a", "Foreground", 0);
        f.AddSprite("b", "Default", 5);
        var p = f.World.CreateObject("p");
        var e = f.AddSprite("e", "Default", 5, p);
        f.AddSprite("g", "Default", 5, e.Object);
        f.AddSprite("f", "Default", 5, p);
        f.AddSprite("c", "Default", -3);
        f.AddSprite("d", "Background", 100);
        return (f, p);
    }

    [Fact]
    public void SortsByLayerThenOrderThenDepthFirstTreeOrder()
    {
        var (f, _) = Scene();
        using var _f = f;
        // The layer decides first, so d leads in spite of its order 100. In Default, c at -3
        // precedes the four sprites at 5, whose tie is settled by the tree: b, then the children
        // of p, with e before its own child g and g before e's sibling f.
        Assert.Equal("d c b e g f a", f.WorldOrder());
    }

    [Fact]
    public void ReSortsWhenOrderLayerOrHierarchyChange()
    {
        var (f, p) = Scene();
        using var _f = f;
        Assert.Equal("d c b e g f a", f.WorldOrder());

        p.Find("f")!.GetComponent<SpriteRenderer>()!.SortingOrder = -10;
        // At -10, f passes even c at -3 but stays behind d, as order counts only within a layer.
        Assert.Equal("d f c b e g a", f.WorldOrder());

        p.Find("f")!.GetComponent<SpriteRenderer>()!.SortingOrder = 5;
        p.Find("f")!.SetSiblingIndex(0);
        // Back at order 5, f ties with b, e and g again; as first child of p it now precedes e.
        Assert.Equal("d c b f e g a", f.WorldOrder());

        p.Find("e/g")!.SetParent(null);
        Assert.Equal("d c b f e g a", f.WorldOrder()); // g, now the last root, still comes after e
        // An index beyond the last root puts b at the end, after g.
        f.World.FindByName("b")!.SetSiblingIndex(100);
        Assert.Equal("d c f e g b a", f.WorldOrder());

        f.World.FindByName("a")!.GetComponent<SpriteRenderer>()!.SortingLayer = "Background";
        // Within Background, a at order 0 comes before d at 100.
        Assert.Equal("a d c f e g b", f.WorldOrder());
    }

    [Fact]
    public void SkipsInactiveDisabledAndSpritelessRenderers_AndTheyComeBackInTreeOrder()
    {
        var (f, p) = Scene();
        using var _f = f;
        var e = p.Find("e")!;
        e.SetActive(false);                                               // hides e and its child g
        f.World.FindByName("b")!.GetComponent<SpriteRenderer>()!.Enabled = false;
        f.World.FindByName("c")!.GetComponent<SpriteRenderer>()!.Sprite = null;
        // Of the seven sprites, e and g are inactive, b is disabled and c has no sprite, which
        // leaves three. The count of four below is those three plus c, so inactive and disabled
        // renderers are not counted.
        Assert.Equal("d f a", f.WorldOrder());
        Assert.Equal(4, f.World.Rendering.RendererCount);                 // c stays registered, just draws nothing

        e.SetActive(true);
        f.World.FindByName("b")!.GetComponent<SpriteRenderer>()!.Enabled = true;
        // c is still missing, as its sprite was never given back; the others return to their old
        // places.
        Assert.Equal("d b e g f a", f.WorldOrder());

        e.Remove();
        f.World.Step(1 / 60f);
        // Removing e takes its child g with it.
        Assert.Equal("d b f a", f.WorldOrder());
    }

    [Fact]
    public void UnknownSortingLayerIsAnErrorAndKeepsTheOldLayer()
    {
        using var f = new RenderFixture();
        var r = f.AddSprite("a", "Foreground");
        // The setter throws before the value changes, so the renderer can go on drawing in its old
        // layer.
        var error = Assert.Throws<ArgumentException>(() => r.SortingLayer = "Particles");
        Assert.Contains("\"Particles\"", error.Message);
        Assert.Equal("Foreground", r.SortingLayer);
        Assert.Equal(["Background", "Default", "Foreground", "Particle", "Top"], SortingLayers.Names);
    }

    [Fact]
    public void DrawRankFollowsDrawingOrder()
    {
        var (f, p) = Scene();
        using var _f = f;
        var rendering = f.World.Rendering;
        var front = f.World.FindByName("a")!.GetComponent<SpriteRenderer>()!;
        var back = f.World.FindByName("d")!.GetComponent<SpriteRenderer>()!;
        var g = p.Find("e/g")!.GetComponent<SpriteRenderer>()!;
        // The rank is the index in the drawing order "d c b e g f a", hence 0 for d, 4 for g and 6
        // for a. It can be asked for a renderer or for its object, and -1 means that nothing is
        // drawn.
        Assert.Equal(6, rendering.GetDrawRank(front));
        Assert.Equal(0, rendering.GetDrawRank(back));
        Assert.Equal(4, rendering.GetDrawRank(g));
        Assert.Equal(4, rendering.GetDrawRank(g.Object));
        Assert.Equal(-1, rendering.GetDrawRank(p));            // draws nothing itself
        g.Enabled = false;
        Assert.Equal(-1, rendering.GetDrawRank(g));
        Assert.Equal(-1, rendering.GetDrawRank(g.Object));
        // With g out of the order, a moves down from 6 to 5.
        Assert.Equal(5, rendering.GetDrawRank(front));
    }

    [Fact]
    public void SpriteQuadPutsThePivotOnThePositionAndFlipsAboutIt()
    {
        using var f = new RenderFixture();
        var parent = f.World.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var r = f.AddSprite("s", parent: parent, pixelWidth: 200, pixelHeight: 100, pivot: new Vector2(0.25f, 0));
        r.Transform.LocalPosition = new Vector3(3, 4, 0);       // world (6, 8)
        r.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        r.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var cmd = f.Build().World[0];
        // The command's transform maps the unit square to the sprite's quad. Here 200 x 100 pixels
        // are 2 x 1 units, doubled by the parent to 4 x 2; a quarter of the width lies left of the
        // pivot at x 6, so the quad runs from 5 to 9, and from 8 to 10 in height.
        Assert.Equal(new Vector2(5, 8), Vector2.Transform(Vector2.Zero, cmd.Transform));  // 2 x 1 units, pivot a quarter in, doubled
        Assert.Equal(new Vector2(9, 10), Vector2.Transform(Vector2.One, cmd.Transform));
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), cmd.Color);
        Assert.Equal(MaskInteraction.VisibleInsideMask, cmd.Mask);

        r.FlipX = true;
        r.Alpha = 1;
        cmd = f.Build().World[0];
        Assert.True(cmd.FlipX);
        Assert.Equal(1f, cmd.Color.A);
        // Flipping moves the quad to the other side of the pivot, from 5..9 to 3..7. The transform
        // itself isn't mirrored, as (0, 0) still maps to the left edge; the FlipX flag carries
        // that.
        Assert.Equal(new Vector2(3, 8), Vector2.Transform(Vector2.Zero, cmd.Transform));  // the pivot stays at x 6
        Assert.Equal(new Vector2(7, 10), Vector2.Transform(Vector2.One, cmd.Transform));

        r.Size = new Vector2(1, 1);
        cmd = f.Build().World[0];
        // Size replaces the size taken from the pixels: 1 x 1, doubled to 2 x 2. Still flipped, a
        // quarter of the width lies right of the pivot, so the right edge is 6 + 0.5.
        Assert.Equal(new Vector2(6.5f, 10), Vector2.Transform(Vector2.One, cmd.Transform));
    }

    [Fact]
    public void MasksAreListedApartAndOnlyWhileEnabled()
    {
        using var f = new RenderFixture();
        f.AddSprite("hair").MaskInteraction = MaskInteraction.VisibleOutsideMask;
        var spot = f.World.CreateObject("spot");
        spot.Transform.LocalPosition = new Vector3(1, 1, 0);
        var mask = spot.AddComponent<SpriteMask>();
        mask.Sprite = new Sprite("art/spot.svg", 50, 50);
        mask.AlphaCutoff = 0.3f;
        spot.AddComponent<SpriteMask>(); // no shape: marks nothing

        var list = f.Build();
        Assert.Equal(1, list.MaskCount);
        Assert.Equal(DrawKind.Mask, list.Masks[0].Kind);
        Assert.Equal("spot", list.Masks[0].Sprite!.Name);
        Assert.Equal(0.3f, list.Detail(list.Masks[0]).AlphaCutoff);
        // 50 pixels are half a unit and the default pivot is the centre, so the corner is 1 - 0.25
        // on both axes.
        Assert.Equal(new Vector2(0.75f, 0.75f), Vector2.Transform(Vector2.Zero, list.Masks[0].Transform));
        Assert.Equal(1, list.WorldCount);
        Assert.Equal(MaskInteraction.VisibleOutsideMask, list.World[0].Mask);

        mask.Enabled = false;
        Assert.Equal(0, f.Build().MaskCount);
        mask.Enabled = true;
        // The component is enabled again, so this shows that an inactive object alone is enough to
        // drop its mask.
        spot.SetActive(false);
        Assert.Equal(0, f.Build().MaskCount);
    }

    [Fact]
    public void LinesAreSortedWithSpritesAndLocalPointsFollowTheTransform()
    {
        using var f = new RenderFixture();
        f.AddSprite("back", order: 0);
        var obj = f.World.CreateObject("trail");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.SortingOrder = 1;
        line.Width = 0.3f;
        line.SetPoints([new Vector2(0, 0), new Vector2(1, 2), new Vector2(2, 0)]);
        f.AddSprite("front", order: 2);

        var list = f.Build();
        Assert.Equal([DrawKind.Sprite, DrawKind.Line, DrawKind.Sprite], list.World.ToArray().Select(c => c.Kind));
        var drawn = list.Detail(list.World[1]);
        Assert.Equal(3, drawn.PointCount);
        Assert.Equal(0.3f, drawn.LineWidth);
        Assert.Equal(new Vector2(1, 2), drawn.Points![1]);             // world space: as given

        line.UseWorldSpace = false;
        list = f.Build();
        Assert.Equal(new Vector2(11, 2), list.Detail(list.World[1]).Points![1]); // local: moved with the object
        // The offset is applied only to the points in the draw list; the renderer's own points
        // stay local, or they would drift with each build.
        Assert.Equal(new Vector2(1, 2), line.Points[1]);

        // One point makes no segment, so the line adds no command and only the two sprites remain.
        line.PointCount = 1;
        Assert.Equal(2, f.Build().WorldCount);
    }

    private sealed class OneUiCommand : IDrawListContributor
    {
        public void AddDrawCommands(DrawList list)
        {
            list.CanvasSize = new Vector2(1080, 1920);
            list.AddUi().Kind = DrawKind.Text;
        }
    }

    [Fact]
    public void UiPassIsFilledByItsContributorAfterTheWorldPass()
    {
        using var f = new RenderFixture();
        f.AddSprite("a");
        f.World.Rendering.UiPass = new OneUiCommand();
        var list = f.Build();
        Assert.Equal(1, list.WorldCount);
        Assert.Equal(1, list.UiCount);
        Assert.Equal(DrawKind.Text, list.Ui[0].Kind);
        Assert.Equal(1, f.Build().UiCount); // the list starts empty every frame
    }
}
