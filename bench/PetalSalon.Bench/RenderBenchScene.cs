using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>
/// The world the render benchmark draws: 500 sprite renderers of the game's own tool, button and
/// effect art in nested groups (every fifth hangs under the one before it), turned, scaled and
/// tinted, on several sorting orders, seen through a size-7.3 camera, as a busy level would be.
/// </summary>
internal static class RenderBenchScene
{
    private static readonly string[] Pictures =
    [
        "art/tools/shampoo.svg", "art/tools/conditioner.svg", "art/tools/towel.svg", "art/tools/oil.svg",
        "art/tools/shower.svg", "art/tools/dryer.svg", "art/ui/home.svg", "art/ui/play.svg",
        "art/ui/settings.svg", "art/ui/star-full.svg", "art/fx/heart.svg", "art/fx/bubble.svg",
    ];

    public static World Build(string contentRoot, int sprites)
    {
        var world = new World(new WorldOptions
        {
            ContentRoot = contentRoot,
            DataDir = Directory.CreateTempSubdirectory("petal-render-bench-").FullName,
            RandomSeed = 7,
            Log = new Logger { WriteToStderr = false },
        });
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 7.3f;
        camera.BackgroundColor = Color.FromHex("#FCE4EC");

        var art = new Sprite[Pictures.Length];
        for (int i = 0; i < art.Length; i++) art[i] = world.Assets.Load<Sprite>(Pictures[i]);

        var random = new Random(7);
        int made = 0;
        for (int g = 0; made < sprites; g++)
        {
            var group = world.CreateObject("group" + g);
            group.Transform.LocalPosition = new Vector3(g % 5 * 1.8f - 3.6f, g / 5 * 1.4f - 6.3f, 0);
            group.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(-20, 20));
            SceneObject? previous = null;
            for (int i = 0; i < 10 && made < sprites; i++, made++)
            {
                var parent = i % 5 == 4 && previous != null ? previous : group;
                var obj = world.CreateObject($"sprite{g}-{i}", parent);
                obj.Transform.LocalPosition = new Vector3((float)random.NextDouble() * 3f - 1.5f, (float)random.NextDouble() * 1.4f - 0.7f, 0);
                obj.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(0, 360));
                obj.Transform.LocalScale = new Vector3(0.4f + (float)random.NextDouble() * 0.4f);
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = art[random.Next(art.Length)];
                r.Color = new Color(1f, 0.85f + (float)random.NextDouble() * 0.15f, 1f, 0.9f);
                r.FlipX = random.Next(4) == 0;
                r.SortingOrder = random.Next(0, 40);
                previous = obj;
            }
        }
        world.Step(1f / 60f); // wake everything: renderers register when enabled
        return world;
    }
}
