using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetalSalon.Engine.Tests.Scenes;

public enum HolderMode { Normal, FastForward }

/// <summary>A list entry with several fields, as kit components keep them.</summary>
public sealed class HolderEntry
{
    public string Name = "";
    public float Weight;
    public SceneObject? Link;
}

/// <summary>A stand-in for a sprite asset: remembers the path it was loaded from.</summary>
public sealed record FakeSprite(string Path);

/// <summary>A component with an editor field of every kind scene files set.</summary>
public sealed class Holder : Component
{
    public int Count;
    public float Speed;
    public double Big;
    public bool Flag;
    public string? Label;
    public HolderMode Mode;
    public Vector2 Offset;
    public Vector3 Origin;
    public Color Tint;
    public Color[] Tints = [];
    public int[] Numbers = [];
    public List<string> Names = new();
    public FakeSprite? Sprite;
    public HolderEntry[] Entries = [];
    public SceneObject? Target;
    public Transform? TargetTransform;
    public Holder? Other;
    public Holder[] Others = [];
    public List<SceneObject> Group = new();
    public SceneEvent OnDone = new();
    public SceneEvent Later = new();

    /// <summary>What the fields held when the object woke: references must be set by then.</summary>
    public string? SeenAtAwake;
    protected internal override void Awake() => SeenAtAwake = Target?.Path;
}

/// <summary>A component whose references a scene must set, and state a scene cannot.</summary>
public sealed class Needy : Component
{
    [Required] public SceneObject Target = null!;
    [Required] public SceneObject[] Pages = [];
    public SceneObject? Optional;
    /// <summary>Written by the component only.</summary>
    public bool IsDone { get; private set; }
    public int Counter => IsDone ? 1 : 0;
}

/// <summary>Records the operations scene events call on it.</summary>
public sealed class Receiver : Component
{
    public readonly List<string> Calls = new();
    public void Hit(string level) => Calls.Add("Hit " + level);
    public void Count(int n) => Calls.Add("Count " + n);
    public void Ping() => Calls.Add("Ping");
    public void Take(object? what) => Calls.Add("Take " + (what ?? "null"));
    public void Pick(SceneObject obj) => Calls.Add("Pick " + obj.Path);
}

public sealed class TestCamera : Component
{
    public float Size;
    public Color Background;
}

/// <summary>Words the tests add to the scene-file language, as an engine area would.</summary>
public sealed class TestSceneWords : ISceneVocabulary
{
    public void Register()
    {
        SceneVocabulary.AddShorthand("testholder", typeof(Holder), valueField: "Label", renames: [("n", "Count")]);
        SceneVocabulary.AddSceneObjectKey("testcamera", typeof(TestCamera), "Main Camera", [("size", "Size"), ("background", "Background")]);
    }
}

/// <summary>Loads <see cref="FakeSprite"/>s from files under a content folder.</summary>
public sealed class FakeAssets(string contentRoot) : IAssetResolver
{
    public bool CanLoad(Type assetType) => assetType == typeof(FakeSprite);

    public object Load(Type assetType, string path) =>
        File.Exists(System.IO.Path.Combine(contentRoot, path)) ? new FakeSprite(path) : throw new FileNotFoundException(path);
}

public static class Fixtures
{
    public static string Content => Folder("content");
    public static string Errors => Folder("errors");

    /// <summary>A world with the scene files of a fixture folder registered.</summary>
    public static World World(string contentRoot)
    {
        ComponentTypes.Register(typeof(Holder).Assembly);
        var world = new World(new WorldOptions { Log = new Logger { WriteToStderr = false }, ContentRoot = contentRoot, DataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "petal-tests", Guid.NewGuid().ToString("N")) });
        SceneFiles.RegisterAll(world.Scenes, contentRoot, new FakeAssets(contentRoot));
        return world;
    }

    private static string Folder(string name, [CallerFilePath] string here = "") =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "..", "Fixtures", name);
}
