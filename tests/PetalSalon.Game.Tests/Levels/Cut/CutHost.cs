using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Hair.Cut;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>A hair cut and style scene ("Level2" or "Level4") in the headless host.</summary>
public sealed class CutHost(string scene, int girl = 0) : LevelHost(scene, girl)
{
    public static readonly string[] Scenes = ["Level2", "Level4"];

    /// <summary>The pages of tools, in page order.</summary>
    public static readonly string[] Pages = ["/Page0", "/Page1", "/Page2"];

    public const string Comb = "/Page0/Comb";
    public const string Scissors = "/Page0/Scesssor";
    public const string GrowOil = "/Page1/GrowOil";
    public const string Straightener = "/Page1/Staitner (1)";
    public const string Curler = "/Page2/Curller";
    public const string Brush = "/Page2/LastComb";

    public Level2Manager Manager => Host.Get<Level2Manager>("/Manager");
    public float Slider => Manager.StatusSlider.Value;
    public bool SliderShown => Shown("/Canvas/StatusSlider");

    /// <summary>The opacity of an object's sprite.</summary>

    public int Order(string path) => Get<SpriteRenderer>(path).SortingOrder;

    /// <summary>The locks' world positions, in the order of the manager's list.</summary>
    public Vector2[] Locks() => Manager.ScessorHairs.Where(l => l != null).Select(l => Flat(l!.Transform.Position)).ToArray();

    public Vector2 Centre(string path) => Flat(Find(path).Transform.Position);

    /// <summary>Everywhere a tool can work: the comb spots, the locks still there, the guide
    /// arrows and the middle of the hair.</summary>
    public IEnumerable<Vector2> WorkPoints()
    {
        foreach (var spot in Spots("/CombMask")) yield return spot;
        foreach (var hairLock in Manager.ScessorHairs)
            if (hairLock is { IsRemoved: false }) yield return Flat(hairLock.Transform.Position);
        for (int k = 1; k <= 3; k++) yield return Centre($"/arrow{k}");
        yield return CutPlaythrough.Hair;
    }

    /// <summary>Presses a tool and brings its own box (its centre) onto <paramref name="point"/>;
    /// the finger stays down.</summary>
    public Vector2 PickUpAndBring(string toolPath, Vector2 point, int frames = 10)
    {
        var finger = Centre(toolPath);
        Host.TouchDown(finger);
        Hold(finger, 0.2f);
        for (int i = 1; i <= frames; i++) Host.TouchMove(Vector2.Lerp(finger, point, (float)i / frames));
        return point;
    }
}
