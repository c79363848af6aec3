using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

/// <summary>A world in a temporary folder plus shortcuts for building drawable objects.</summary>
internal sealed class RenderFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("petal-render-").FullName;

    public RenderFixture(int seed = 1)
    {
        Directory.CreateDirectory(ContentDir);
        World = new World(new WorldOptions { DataDir = Path.Combine(_dir, "data"), ContentRoot = ContentDir, RandomSeed = seed });
    }

    public World World { get; }
    public string ContentDir => Path.Combine(_dir, "content");
    public DrawList List { get; } = new();

    /// <summary>A sprite named after the object, so draw order can be read back by name.</summary>
    public SpriteRenderer AddSprite(string name, string layer = "Default", int order = 0, SceneObject? parent = null,
        int pixelWidth = 100, int pixelHeight = 100, Vector2? pivot = null)
    {
        var obj = World.CreateObject(name, parent);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite($"art/{name}.svg", pixelWidth, pixelHeight, 100f, pivot);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    public DrawList Build()
    {
        World.Rendering.BuildDrawList(List);
        return List;
    }

    /// <summary>The sprite names of the world pass, in drawing order.</summary>
    public string WorldOrder()
    {
        Build();
        var names = new List<string>();
        foreach (var c in List.World) names.Add(c.Sprite?.Name ?? "?");
        return string.Join(" ", names);
    }

    public void Step(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) World.Step(frame);
    }

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
