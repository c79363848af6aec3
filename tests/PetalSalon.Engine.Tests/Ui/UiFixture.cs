using System.Numerics;

namespace PetalSalon.Engine.Tests.Ui;

/// <summary>A world with one canvas and helpers to put UI elements and touchable world objects in it.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("petal-ui-").FullName;

    public UiFixture(float screenW = 1080, float screenH = 1920)
    {
        World = new World(new WorldOptions { DataDir = _dir });
        World.Rendering.SetScreenSize((int)screenW, (int)screenH);
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Touch = new TouchDriver(World);
    }

    public World World { get; }
    public SceneObject Canvas { get; }
    public TouchDriver Touch { get; }

    /// <summary>A UI element with a rectangle (and an image unless <paramref name="image"/> is false).</summary>
    public SceneObject Element(string name, SceneObject? parent = null, string anchor = "center", Vector2? pivot = null,
        Vector2 position = default, Vector2? size = null, bool image = true)
    {
        var obj = World.CreateObject(name, parent ?? Canvas);
        var rect = obj.AddComponent<UiRect>();
        rect.SetAnchorPreset(anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size ?? new Vector2(100, 100);
        rect.AnchoredPosition = position;
        if (image) obj.AddComponent<UiImage>();
        return obj;
    }

    public (SceneObject Obj, Button Button, List<SceneObject?> Presses) ButtonAt(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var obj = Element(name, parent, position: position, size: size);
        var button = obj.AddComponent<Button>();
        var presses = new List<SceneObject?>();
        button.Clicked += b => presses.Add(World.Ui.PressedButton);
        return (obj, button, presses);
    }

    /// <summary>A world object with a touchable box that records the touches it gets.</summary>
    public TouchLog WorldBox(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(center, 0);
        obj.AddComponent<BoxTrigger>().Size = size;
        return obj.AddComponent<TouchLog>();
    }

    /// <summary>Canvas pixels from the bottom-left of the canvas for a fraction of its size.</summary>
    public Vector2 CanvasPoint(float fx, float fy) => World.Ui.CanvasSize * new Vector2(fx, fy);

    public void Frame(int count = 1) { for (int i = 0; i < count; i++) World.Step(1f / 60f); }

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>Draw ranks given by the test, as the renderers' drawing order would.</summary>
internal sealed class TestDrawOrder : IDrawOrderSource
{
    public readonly Dictionary<SceneObject, int> Ranks = new();

    public int GetDrawRank(SceneObject obj) => Ranks.TryGetValue(obj, out var rank) ? rank : -1;
}

/// <summary>Operations a scene event can be bound to; records what each call received.</summary>
public sealed class UiEventLog : Component
{
    public readonly List<(string Call, object? Arg)> Calls = new();

    public void Down(SceneObject obj) => Calls.Add(("down", obj));
    public void Up(SceneObject obj) => Calls.Add(("up", obj));
    public void Click(SceneObject obj) => Calls.Add(("click", obj));
    public void Begin(SceneObject obj) => Calls.Add(("begin", obj));
    public void Drag() => Calls.Add(("drag", null));
    public void End() => Calls.Add(("end", null));
    public void Value(float v) => Calls.Add(("value", v));
    public void Pressed() => Calls.Add(("pressed", null));
}

/// <summary>Records the world touches its object gets.</summary>
internal sealed class TouchLog : Component
{
    public readonly List<string> Calls = new();
    public readonly List<PointerEvent> Events = new();

    protected internal override void OnTouchDown(PointerEvent touch) { Calls.Add("down"); Events.Add(touch); }
    protected internal override void OnTouchDrag(PointerEvent touch) { Calls.Add("drag"); Events.Add(touch); }
    protected internal override void OnTouchUp(PointerEvent touch) { Calls.Add("up"); Events.Add(touch); }
}
