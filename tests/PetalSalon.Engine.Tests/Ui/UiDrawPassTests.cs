/*
 * Checks the draw commands the UI pass emits: their order, colour, transform, clip and the fields
 * of images and texts. A test builds elements in a UiFixture, then Draw or Drawn runs the pass
 * into a new DrawList, so every call shows the state at that moment. Transforms are tested by
 * sending corners of the unit quad through them, where (0, 0) is the lower-left corner and (1, 1)
 * the upper-right in canvas pixels. The last test instead reuses one list, to measure what the
 * pass allocates.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

public class UiDrawPassTests
{
    /// <summary>
    /// Twice as wide as high, which the preserve-aspect check relies on.
    /// </summary>
    private static readonly Sprite Art = new("art/ui/panel.svg", 200, 100);

    /// <summary>
    /// Returns the whole list because a command's clip, fill and text values are looked up through
    /// that list's Detail. Use Draw when the command alone is enough.
    /// </summary>
    private static DrawList Drawn(UiFixture f)
    {
        var list = new DrawList();
        f.World.Ui.AddDrawCommands(list);
        return list;
    }

    /// <summary>
    /// Copies the commands out so that they can be indexed and queried with LINQ.
    /// </summary>
    private static List<DrawCommand> Draw(UiFixture f) => Drawn(f).Ui.ToArray().ToList();

    private static string NameOf(DrawCommand c) => c.Sprite?.Name ?? "?";

    /// <summary>
    /// The sprite name is the file name without folder or extension, so "art/back.svg" comes back
    /// from NameOf as "back".
    /// </summary>
    private static void Named(SceneObject obj, string spriteName) =>
        obj.GetComponent<UiImage>()!.Sprite = new Sprite($"art/{spriteName}.svg", 10, 10);

    [Fact]
    public void Canvases_draw_by_sort_order_and_elements_in_hierarchy_order()
    {
        using var f = new UiFixture();
        var back = f.Element("Back"); Named(back, "back");
        var child = f.Element("Child", back); Named(child, "child");
        var front = f.Element("Front"); Named(front, "front");

        var popupCanvas = f.World.CreateObject("Popup");
        // The fixture's canvas keeps its default order, which falls between this 10 and the -1
        // below.
        popupCanvas.AddComponent<Canvas>().SortOrder = 10;
        Named(f.Element("Dialog", popupCanvas), "dialog");
        // Enabled after the popup canvas but sorted under it.
        var low = f.World.CreateObject("Low");
        low.AddComponent<Canvas>().SortOrder = -1;
        Named(f.Element("Under", low), "under");

        // Under a canvas a parent comes before its children and an earlier sibling, with its whole
        // subtree, before a later one: back, child, front.
        Assert.Equal(["under", "back", "child", "front", "dialog"], Draw(f).Select(NameOf));

        front.SetSiblingIndex(0); // moved behind Back
        child.SetActive(false);
        Assert.Equal(["under", "front", "back", "dialog"], Draw(f).Select(NameOf));
    }

    [Fact]
    public void Group_alphas_multiply_down_to_a_group_that_ignores_its_parents()
    {
        using var f = new UiFixture();
        var outer = f.Element("Outer");
        outer.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = f.Element("Inner", outer);
        inner.AddComponent<UiGroup>().Alpha = 0.5f;
        var leaf = f.Element("Leaf", inner);
        leaf.GetComponent<UiImage>()!.Color = new Color(1, 0, 0, 0.8f);
        // RenderAlpha is a factor of its own beside the colour's alpha and the groups, so the leaf
        // comes to 0.8 * 0.5 * 0.25 = 0.1.
        leaf.GetComponent<UiImage>()!.RenderAlpha = 0.5f;
        var free = f.Element("Free", inner);
        var freeGroup = free.AddComponent<UiGroup>();
        freeGroup.Alpha = 0.9f;
        freeGroup.IgnoreParentGroups = true;
        var hidden = f.Element("Hidden", outer);
        hidden.AddComponent<UiGroup>().Alpha = 0f;

        var alphas = Draw(f).Select(c => MathF.Round(c.Color.A, 4)).ToList();
        // Outer 0.5; Inner 0.25; Leaf 0.8 * 0.25 * 0.5; Free only its own 0.9; Hidden not drawn at all.
        Assert.Equal([0.5f, 0.25f, 0.1f, 0.9f], alphas);
        // Index 2 is the leaf. Its red stays 1 at alpha 0.1, so the pass does not premultiply the
        // colour.
        Assert.Equal(1f, Draw(f)[2].Color.R); // the colour itself is kept

        // Without Outer's 0.5 the panel itself draws at 1, Inner at 0.5 and the leaf at 0.8 * 0.5
        // * 0.5 = 0.2. Free stays at 0.9 because it never took its parents' alpha.
        outer.GetComponent<UiGroup>()!.Enabled = false; // a disabled group counts for nothing
        Assert.Equal([1f, 0.5f, 0.2f, 0.9f], Draw(f).Select(c => MathF.Round(c.Color.A, 4)).Take(4));
    }

    [Fact]
    public void Command_maps_the_unit_quad_onto_the_rectangle_with_rotation_and_scale()
    {
        using var f = new UiFixture();
        var panel = f.Element("Panel", anchor: "bottom-left", pivot: Vector2.Zero, position: new(100, 200), size: new(300, 150));
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var turned = f.Element("Turned", panel, anchor: "bottom-left", pivot: Vector2.Zero, position: new(10, 0), size: new(40, 20));
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var cmds = Draw(f);

        Assert.Equal(new Vector2(100, 200), Vector2.Transform(Vector2.Zero, cmds[0].Transform));
        // The scale grows the panel from its pivot in the lower-left corner: 100 + 2 * 300 = 700
        // and 200 + 2 * 150 = 500.
        Assert.Equal(new Vector2(700, 500), Vector2.Transform(Vector2.One, cmds[0].Transform));
        // The child is at (10, 0) in its scaled parent and turned a quarter left about its pivot:
        // its quad's right edge points up.
        AssertNear(new Vector2(120, 200), Vector2.Transform(Vector2.Zero, cmds[1].Transform));
        // The pivot lands at 100 + 2 * 10 = 120, and the width of 40, doubled by the parent, runs
        // upwards from 200 to 280.
        AssertNear(new Vector2(120, 280), Vector2.Transform(new Vector2(1, 0), cmds[1].Transform));
        // The height of 20, also doubled, runs to the left after the turn, from 120 to 80.
        AssertNear(new Vector2(80, 200), Vector2.Transform(new Vector2(0, 1), cmds[1].Transform));
    }

    [Fact]
    public void Images_texts_and_raw_images_carry_their_fields()
    {
        using var f = new UiFixture();
        var font = new FontAsset("fonts/Quicksand.ttf");
        // The label sets no font of its own, so the font expected in its command can only come
        // from here.
        f.World.Ui.DefaultFont = font;
        var bar = f.Element("Bar", size: new(400, 100));
        var img = bar.GetComponent<UiImage>()!;
        img.Sprite = Art; img.FillMethod = FillMethod.Horizontal; img.FillAmount = 0.3f; img.FillOrigin = 1; img.FillClockwise = false;
        var fitted = f.Element("Fitted", size: new(400, 400));
        fitted.GetComponent<UiImage>()!.Sprite = Art; // 2:1
        fitted.GetComponent<UiImage>()!.PreserveAspect = true;
        var label = f.Element("Label", size: new(300, 80), image: false);
        var text = label.AddComponent<UiText>();
        text.Text = "Well done!"; text.FontSize = 64; text.Align = TextAlign.Left; text.Wrap = false;
        var empty = f.Element("Empty", image: false).AddComponent<UiText>(); // no text: nothing drawn
        var raw = f.Element("Raw", anchor: "bottom-left", pivot: Vector2.Zero, size: new(100, 100), image: false).AddComponent<RawImage>();
        raw.Texture = Art;
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 1); // the right half of the picture

        var list = Drawn(f);
        var cmds = list.Ui;
        // Bar, Fitted, Label and Raw in hierarchy order. The empty text adds no command, so the
        // indexes below do not shift.
        Assert.Equal(4, cmds.Length);
        var fill = list.Detail(cmds[0]);
        // The fill method sits in the command itself, while amount, origin and direction are in
        // the detail.
        Assert.Equal((FillMethod.Horizontal, 0.3f, (byte)1, false), (cmds[0].Fill, fill.FillAmount, fill.FillOrigin, fill.FillClockwise));
        // Preserve aspect: 400 x 200 centred in the 400 x 400 rectangle.
        AssertNear(new Vector2(340, 860), Vector2.Transform(Vector2.Zero, cmds[1].Transform));
        AssertNear(new Vector2(740, 1060), Vector2.Transform(Vector2.One, cmds[1].Transform));
        var drawnText = list.Detail(cmds[2]);
        Assert.Equal((DrawKind.Text, "Well done!", font, 64f, TextAlign.Left, false),
            (cmds[2].Kind, drawnText.Text, drawnText.Font, drawnText.FontSize, drawnText.Align, drawnText.Wrap));
        // The raw image's right half lands on its rectangle: the whole picture drawn twice as wide,
        // shifted left, and clipped to the rectangle.
        AssertNear(new Vector2(-100, 0), Vector2.Transform(Vector2.Zero, cmds[3].Transform));
        // Half the picture must cover 100 px, so the whole is 100 / 0.5 = 200 px wide and starts
        // 0.5 * 200 = 100 px to the left of the rectangle.
        AssertNear(new Vector2(100, 100), Vector2.Transform(Vector2.One, cmds[3].Transform));
        Assert.True(cmds[3].HasClip);
        Assert.Equal(new Vector4(0, 0, 100, 100), list.Detail(cmds[3]).Clip);
    }

    [Fact]
    public void Pressed_button_draws_squeezed_about_its_centre_with_its_children()
    {
        using var f = new UiFixture();
        var (obj, button, _) = f.ButtonAt("Play", new Vector2(0, 0), new Vector2(200, 200));
        var icon = f.Element("Icon", obj, anchor: "bottom-left", pivot: Vector2.Zero, size: new(20, 20));
        var centre = f.CanvasPoint(0.5f, 0.5f);

        f.Touch.TouchDownUi(centre);
        var held = Draw(f);
        // 92 is half the button's 200 px times 0.92, the scale of the squeeze.
        AssertNear(centre - new Vector2(92, 92), Vector2.Transform(Vector2.Zero, held[0].Transform));
        // The icon sits in the button's lower-left corner, so it shares that corner only if it is
        // scaled about the button's centre and not its own.
        AssertNear(centre - new Vector2(92, 92), Vector2.Transform(Vector2.Zero, held[1].Transform)); // the icon moves with it
        Assert.Equal(Vector3.One, obj.Transform.LocalScale); // only drawn, never written

        // The touch is still held here. Leaving the button only suspends the pressed look, and
        // moving back restores it.
        f.Touch.TouchMoveUi(centre + new Vector2(300, 0)); // slid off the button: no squeeze
        AssertNear(centre - new Vector2(100, 100), Vector2.Transform(Vector2.Zero, Draw(f)[0].Transform));
        f.Touch.TouchMoveUi(centre);
        Assert.True(button.ShowsPressed);
        f.Touch.TouchUpUi(centre);
        Assert.False(button.ShowsPressed);
        AssertNear(centre - new Vector2(100, 100), Vector2.Transform(Vector2.Zero, Draw(f)[0].Transform));
    }

    [Fact]
    public void Ui_pass_and_held_touch_frames_allocate_nothing_after_warm_up()
    {
        using var f = new UiFixture();
        var list = new DrawList();
        var font = new FontAsset("fonts/Quicksand.ttf");
        // Gives 80 commands, a panel and a label for each of the 40 rounds, before the button and
        // the scroll list are added.
        for (int i = 0; i < 40; i++)
        {
            var panel = f.Element("Panel" + i, position: new(i * 5, i * 7), size: new(200, 100));
            panel.AddComponent<UiGroup>().Alpha = 0.9f;
            panel.GetComponent<UiImage>()!.Sprite = Art;
            var label = f.Element("Label", panel, anchor: "stretch", size: Vector2.Zero, image: false).AddComponent<UiText>();
            label.Text = "Level " + i; label.Font = font;
        }
        var (_, _, _) = f.ButtonAt("Button", new Vector2(0, -600), new Vector2(300, 150));
        var view = ScrollFixture.Build(f);
        var centre = f.CanvasPoint(0.5f, 0.5f) + new Vector2(0, -600);

        f.Touch.TouchDownUi(centre);
        // Warm-up with the same calls as the measured loop, so that buffers have grown and
        // first-use work is done before counting starts.
        for (int i = 0; i < 5; i++) { f.Touch.TouchMoveUi(centre); list.Clear(); f.World.Ui.AddDrawCommands(list); }

        // The least of a few rounds: a real per-frame allocation shows in every round, while the
        // runtime's own one-off work (the JIT recompiling a hot method) lands in one at most.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter covers this thread only, so tests running in parallel on other threads
            // do not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                // Moving to the same point keeps the button held, so the measurement includes
                // touch handling and the squeezed drawing.
                f.Touch.TouchMoveUi(centre);
                list.Clear();
                f.World.Ui.AddDrawCommands(list);
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Guards the result above: zero bytes would mean little if the pass had drawn next to
        // nothing.
        Assert.True(list.UiCount > 80);
        Assert.NotNull(view);
    }

    /// <summary>
    /// Allows 0.01 px, since rotation and scaling leave small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
