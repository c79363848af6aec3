using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

/// <summary>A 400 x 400 list window at canvas (340..740, 1160..1560) over six 200 px rows, with a
/// vertical scroll bar beside it.</summary>
internal sealed class ScrollFixture
{
    public ScrollView View = null!;
    public ScrollBar Bar = null!;
    public UiRect Content = null!;
    public readonly List<(SceneObject Row, Button Button, List<SceneObject?> Presses)> Rows = new();

    public static ScrollFixture Build(UiFixture f)
    {
        var s = new ScrollFixture();
        var list = f.Element("List", position: new(0, 400), size: new(400, 400));
        s.View = list.AddComponent<ScrollView>();
        s.View.Horizontal = false;
        var content = f.Element("Content", list, anchor: "top", pivot: new(0.5f, 1), size: new(0, 1200), image: false);
        s.Content = content.GetComponent<UiRect>()!;
        s.Content.AnchorMin = new(0, 1);
        s.Content.AnchorMax = new(1, 1);
        s.View.Content = s.Content;
        for (int i = 0; i < 6; i++)
        {
            var row = f.Element(i.ToString(), content, anchor: "top", pivot: new(0.5f, 1), position: new(0, -200 * i), size: new(400, 200));
            var button = row.AddComponent<Button>();
            var presses = new List<SceneObject?>();
            button.Clicked += _ => presses.Add(f.World.Ui.PressedButton);
            s.Rows.Add((row, button, presses));
        }
        var bar = f.Element("Bar", position: new(250, 400), size: new(20, 400));
        s.Bar = bar.AddComponent<ScrollBar>();
        s.Bar.Direction = UiDirection.BottomToTop;
        s.Bar.Handle = f.Element("Handle", bar, anchor: "stretch", size: Vector2.Zero).GetComponent<UiRect>()!;
        s.View.VerticalScrollBar = s.Bar;
        f.Frame(2);
        return s;
    }

    public float RowTop(int i) => Rows[i].Row.GetComponent<UiRect>()!.CanvasRect.Max.Y;
}

public class ScrollViewTests
{
    [Fact]
    public void List_starts_at_its_top_and_a_drag_scrolls_it_without_pressing_the_row()
    {
        using var f = new UiFixture();
        var s = ScrollFixture.Build(f);
        var barValues = new List<float>();
        s.Bar.ValueChanged += barValues.Add;
        Assert.Equal(1f, s.Bar.Value);
        Assert.Equal(1 / 3f, s.Bar.Size, 4);
        Assert.Equal(1560f, s.RowTop(0), 2);

        var p = new Vector2(540, 1300);
        f.Touch.TouchDownUi(p);
        f.Touch.TouchMoveUi(p + new Vector2(0, 10)); // the drag starts here
        f.Touch.TouchMoveUi(p + new Vector2(0, 210));
        f.Touch.TouchUpUi(p + new Vector2(0, 210));
        f.Frame();

        Assert.Equal(1760f, s.RowTop(0), 2);
        Assert.Equal(0.75f, s.Bar.Value, 4); // 200 of the 800 hidden pixels
        Assert.NotEmpty(barValues);
        Assert.All(s.Rows, r => Assert.Empty(r.Presses));
        // The handle shows it: a third of the bar, a quarter of the free length below the top.
        var handle = s.Bar.Handle!.CanvasRect;
        Assert.Equal(1560f - 0.25f * (400 - 400 / 3f), handle.Max.Y, 1);
    }

    [Fact]
    public void Content_cannot_be_dragged_past_its_ends()
    {
        using var f = new UiFixture();
        var s = ScrollFixture.Build(f);
        f.Touch.DragUi(new Vector2(540, 1300), new Vector2(540, 1000), 0.2f); // pulling down at the top
        Assert.Equal(1560f, s.RowTop(0), 2);
        f.Touch.DragUi(new Vector2(540, 1170), new Vector2(540, 2400), 0.3f); // far beyond the bottom
        Assert.Equal(1160f, s.Rows[5].Row.GetComponent<UiRect>()!.CanvasRect.Min.Y, 2);
        Assert.Equal(0f, s.Bar.Value, 4);
    }

    [Fact]
    public void Setting_or_dragging_the_bar_moves_the_content()
    {
        using var f = new UiFixture();
        var s = ScrollFixture.Build(f);
        s.Bar.Value = 0; // from code, as a scroll reset does
        f.Frame();
        Assert.Equal(1160f, s.Rows[5].Row.GetComponent<UiRect>()!.CanvasRect.Min.Y, 2);

        s.Bar.Value = 1;
        f.Frame();
        Assert.Equal(1560f, s.RowTop(0), 2);

        // Drag the handle (top third of the bar) down to the middle of the bar: value 0.5.
        var handleCentre = s.Bar.Handle!.CanvasCenter;
        f.Touch.DragUi(handleCentre, new Vector2(handleCentre.X, 1360), 0.2f);
        f.Frame();
        Assert.Equal(0.5f, s.Bar.Value, 3);
        Assert.Equal(1960f, s.RowTop(0), 1);
    }

    [Fact]
    public void Rows_are_clipped_to_the_window_for_drawing_and_touches()
    {
        using var f = new UiFixture();
        var s = ScrollFixture.Build(f);
        var list = new DrawList();
        f.World.Ui.AddDrawCommands(list);
        var cmds = list.Ui.ToArray();
        // List background, six rows (clipped), bar, handle.
        Assert.Equal(9, cmds.Length);
        Assert.All(cmds[1..7], c => Assert.Equal((true, new Vector4(340, 1160, 400, 400)), (c.HasClip, list.Detail(c).Clip)));
        Assert.False(cmds[7].HasClip);

        // Row 3 lies below the window: a tap where it would be does not press it.
        var hiddenRow = s.Rows[3].Row.GetComponent<UiRect>()!.CanvasCenter;
        Assert.True(hiddenRow.Y < 1160);
        Assert.NotEqual(s.Rows[3].Row, f.World.Ui.ElementAt(hiddenRow));
        f.Touch.TapUi(hiddenRow);
        Assert.Empty(s.Rows[3].Presses);
        f.Touch.TapUi("/Canvas/List/Content/1");
        Assert.Equal([s.Rows[1].Row], s.Rows[1].Presses);
    }
}
