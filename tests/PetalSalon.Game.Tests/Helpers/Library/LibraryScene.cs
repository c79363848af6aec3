using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>A world with a canvas for the scene-object library's tests: UI elements, plain objects
/// and a receiver of completion callbacks.</summary>
internal sealed class LibraryScene : IDisposable
{
    public LibraryScene()
    {
        Game = new GameWorld(0.02f);
        World.Rendering.SetScreenSize(1080, 1920);
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public SceneObject Canvas { get; }

    /// <summary>A UI element with a rectangle and an image.</summary>
    public SceneObject Element(string name)
    {
        var obj = World.CreateObject(name, Canvas);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(100, 100);
        obj.AddComponent<UiImage>();
        return obj;
    }

    public SceneObject Thing(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    public (SceneObject Obj, CallbackReceiver Receiver) Receiver(string name = "Manager")
    {
        var obj = World.CreateObject(name);
        return (obj, obj.AddComponent<CallbackReceiver>());
    }

    public void Run(float seconds) => Game.Run(seconds);

    public void Dispose() => Game.Dispose();
}

/// <summary>Records the operations the library's callbacks reach, by name and argument.</summary>
internal sealed class CallbackReceiver : Component
{
    public readonly List<(string Call, int? Arg)> Calls = new();
    public readonly List<float> Values = new();

    private void Done() => Calls.Add(("Done", null));
    private void DoneWith(int n) => Calls.Add(("DoneWith", n));
    private void OnValue(float v) => Values.Add(v);
}
