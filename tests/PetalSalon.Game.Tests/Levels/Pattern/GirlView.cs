using PetalSalon.Engine;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// What the child sees of the girl and her surroundings at one moment: for every object under the
/// given roots, whether it is shown, its drawing, whether its sprite and its mask are on, and its
/// sprite's opacity (to two places). Two views compare to the list of what changed.
/// </summary>
public sealed class GirlView
{
    private readonly Dictionary<string, string> _looks;

    private GirlView(Dictionary<string, string> looks) => _looks = looks;

    public static GirlView Of(LevelHost level, params string[] roots)
    {
        var looks = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var root in roots) Add(level.Find(root), looks);
        return new GirlView(looks);
    }

    /// <summary>"path: before -> after" for every object that looks different in <paramref name="later"/>.</summary>
    public IReadOnlyList<string> ChangesTo(GirlView later) =>
        _looks.Where(p => later._looks.TryGetValue(p.Key, out var now) && now != p.Value)
            .Select(p => $"{p.Key}: {p.Value} -> {later._looks[p.Key]}")
            .ToList();

    private static void Add(SceneObject obj, Dictionary<string, string> looks)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        var mask = obj.GetComponent<SpriteMask>();
        var look = obj.ActiveInHierarchy ? "shown" : "hidden";
        if (sprite != null) look += $" sprite {(sprite.Enabled ? "on" : "off")} {sprite.Sprite?.Path} a={sprite.Color.A:0.00}";
        if (mask != null) look += $" mask {(mask.Enabled ? "on" : "off")}";
        looks[obj.Path] = look;
        foreach (var child in obj.Children) Add(child, looks);
    }
}
