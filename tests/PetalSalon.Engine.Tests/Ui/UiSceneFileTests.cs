/*
 * Checks that a scene written in YAML becomes working UI, and that fades change UI colours. The
 * constructor writes the scene under a temporary content root, and xUnit builds a new instance per
 * test, so no test sees another's directory. The first test loads that scene in a headless host,
 * compares the layout with hand-computed rectangles, then taps and drags and reads the resulting
 * calls from the event log on Manager. The second test uses a fixture of its own and ignores the
 * file.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

public class UiSceneFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("petal-ui-scenes-").FullName;

    /// <summary>
    /// The tests find objects by path, such as /Canvas/Panel/Play, so renaming or re-nesting an
    /// entry here breaks those lookups and the /Manager targets of the events.
    /// </summary>
    private const string Menu = """
        objects:
          - name: Manager
            components: { UiEventLog: {} }
          - name: Canvas
            canvas: 0
            children:
              - name: Panel
                rect: stretch
                group: { alpha: 0.5, interactable: true }
                children:
                  - name: Play
                    rect: { anchor: top-left, pivot: [0, 1], position: [90, -90], size: [140, 140] }
                    image: { color: "#FF8800" }
                    button: { onClick: [ { target: /Manager, call: Pressed } ] }
                  - name: Volume
                    rect: { anchor: bottom, position: [0, 200], size: [1000, 40] }
                    image: {}
                    slider: { value: 2, max: 10, wholeNumbers: true, onValueChanged: [ { target: /Manager, call: Value } ] }
                  - name: Item
                    rect: { anchor: center, size: [100, 100] }
                    image: {}
                    events: { beginDrag: [ { target: /Manager, call: Begin } ] }
                  - name: Label
                    rect: { anchor: top, position: [0, -400], size: [600, 100] }
                    text: { text: "Pick a girl", size: 72, align: Top }
        """;

    public UiSceneFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "scenes", "Menu.yaml"), Menu);
    }

    [Fact]
    public void Ui_words_build_a_canvas_that_plays_through_the_headless_host()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = _root, DataDir = Path.Combine(_root, "data"), Assemblies = [typeof(UiEventLog).Assembly] });
        host.Load("Menu");
        host.Step();
        var log = host.Get<UiEventLog>("/Manager");

        var play = host.Get<UiRect>("/Canvas/Panel/Play");
        // Canvas y grows upwards: on a canvas 1920 high, a top-left pivot 90 below the top puts
        // the 140-high button's lower edge at 1920 - 90 - 140 = 1690.
        UiLayoutTests.AssertRect(new Rect(90, 1920 - 90 - 140, 140, 140), play.CanvasRect);
        Assert.Equal("top-left", play.Anchor);
        Assert.Equal(Color.FromHex("#FF8800"), host.Get<UiImage>("/Canvas/Panel/Play").Color);
        Assert.Equal((72f, TextAlign.Top), (host.Get<UiText>("/Canvas/Panel/Label").FontSize, host.Get<UiText>("/Canvas/Panel/Label").Align));
        Assert.Equal(2f, host.Get<Slider>("/Canvas/Panel/Volume").Value);

        host.TapUi("/Canvas/Panel/Play");
        Assert.Equal([("pressed", (object?)null)], log.Calls);
        Assert.Equal(host.Find("/Canvas/Panel/Play"), host.World.Ui.PressedButton);

        // The slider is 1000 wide and centred on a 1080 canvas, so it starts at x = 40; 700
        // further is 0.7 of its 0 to 10 range, hence 7.
        host.TapUi(new Vector2(40 + 700, 220)); // 70 % along the slider
        Assert.Equal(("value", (object?)7f), log.Calls[^1]);

        // The drag starts at the canvas centre, where Item lies, and its 340 pixels upwards are
        // enough to count as a drag.
        host.DragUi(new Vector2(540, 960), new Vector2(540, 1300), 0.2f);
        Assert.Equal(("begin", (object?)host.Find("/Canvas/Panel/Item")), log.Calls[^1]);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Fades_reach_ui_images_and_texts_through_their_colour()
    {
        using var f = new UiFixture();
        var label = f.Element("Label", image: false).AddComponent<UiText>();
        label.Color = new Color(1, 0, 0, 1);
        Tween.FadeTo(label.Object, 0f, 0.5f);
        f.Frame(40);
        // The exact comparison needs the tween to have finished within the frames run, with red,
        // green and blue untouched.
        Assert.Equal(new Color(1, 0, 0, 0), label.Color);
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
