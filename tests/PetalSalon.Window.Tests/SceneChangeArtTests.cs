using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;
using PetalSalon.Engine;

namespace PetalSalon.Window.Tests;

/// <summary>
/// The art's life across an announced scene change, in the game's own window: while the old scene
/// waits it keeps every picture it draws; the new scene's first frame shows all of its pictures;
/// a picture both scenes show at the same size is kept, not made twice, even one the new scene
/// shows only later; a layer a mask has yet to reveal is ready too; the new scene announcing the
/// next one as it starts does not cost it its own prepared pictures; and once the new scene shows,
/// the pages only the old scene used are freed.
/// </summary>
public sealed class SceneChangeArtTests
{
    private const int Width = 540, Height = 960;
    private const int AnnounceFrame = 10, LoadFrame = 40, FirstFrameAfter = LoadFrame + 1;

    private static readonly (byte R, byte G, byte B) White = (255, 255, 255), Red = (224, 32, 32),
        Green = (32, 192, 64), Blue = (32, 64, 224), Orange = (240, 160, 0);

    /// <summary>Two scenes with two tall pictures in common (a page each; the new scene shows the
    /// second one only later), each with a picture of its own where the other has its; the small
    /// one both show shares the old scene's page with its larger picture. The new scene announces
    /// the main menu as it starts, as the splash does; the main menu, with a picture of its own
    /// only, lets every other picture go in between.</summary>
    private static string Content()
    {
        static string Box(string colour, int w, int h) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="{colour}"/></svg>""";
        const string Tall = "  - name: Tall\n    position: [-1.8, 0]\n    sprite: { image: art/red.svg, size: [2, 10] }\n";
        const string Tiny = "  - name: Tiny\n    position: [1.4, -2]\n    sprite: { image: art/orange.svg, size: [0.5, 0.5] }\n";
        static string Later(bool shown) => $"  - name: Later\n    active: {(shown ? "true" : "false")}\n    position: [0, 0]\n    sprite: {{ image: art/purple.svg, size: [0.6, 10] }}\n";
        static string Own(string name, string art) => $"  - name: {name}\n    position: [1.4, 2.5]\n    sprite: {{ image: art/{art}.svg, size: [2, 2] }}\n";
        const string Camera = "camera: { size: 5, background: \"#FFFFFF\" }\n";
        // Drawn only where a mask reveals it, and the scene has no mask yet.
        const string Hidden = "  - name: Hidden\n    position: [1.4, -4]\n    sprite: { image: art/teal.svg, size: [1, 1], mask: visible-inside-mask }\n";
        const string AnnouncesMenu = "  - name: Loader\n    components: { LoadControl: { delay: 100 } }\n";
        return GameProcess.Content(
            ("art/red.svg", Box("#E02020", 20, 100)), ("art/green.svg", Box("#20C040", 64, 64)),
            ("art/blue.svg", Box("#2040E0", 64, 64)), ("art/orange.svg", Box("#F0A000", 64, 64)),
            ("art/purple.svg", Box("#8020A0", 12, 100)), ("art/grey.svg", Box("#808080", 64, 64)),
            ("art/teal.svg", Box("#20A0A0", 64, 64)),
            ("scenes/Before.yaml", Camera + "objects:\n" + Tall + Later(shown: true) + Own("Own", "green") + Tiny),
            ("scenes/After.yaml", Camera + "objects:\n" + Tall + Later(shown: false) + Own("Own", "blue") + Tiny + Hidden + AnnouncesMenu),
            ("scenes/MainMenu.yaml", Camera + "objects:\n" + Own("Menu", "grey")));
    }

    [Fact]
    public void An_announced_change_shows_the_new_scene_whole_at_once_keeps_what_both_share_and_frees_the_rest()
    {
        bool offscreen = NativeEnvironment.NoDisplay;
        if (offscreen) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        var dir = GameProcess.TempDir();
        File.WriteAllText(Path.Combine(dir, "settings.yaml"), "ads: { enabled: false }\n");
        var png = Path.Combine(dir, "first-frame.png");
        // The tour: After, with its later picture shown (so its plan knows all it draws), the
        // menu (every picture let go), Before, then After announced and, thirty frames later,
        // loaded; the run ends on After's first frame, which does not show the later picture yet.
        var options = new HostOptions
        {
            // MonoGame steps the game once before its first frame.
            Scene = "After", Frames = FirstFrameAfter + 1, FixedDt = 0.02f, WindowWidth = Width, WindowHeight = Height,
            DataDir = dir, ContentDir = Content(), ScreenshotPath = png,
        };
        var (session, _) = GameSession.Start(options, Console.Error);
        Assert.NotNull(session);
        var faults = new List<string>();
        int frame = 0;
        // What a first frame had to prepare itself, logged by the frame before it is shown.
        session.World.Log.AddSink((_, message) =>
        {
            if (message.StartsWith("art: ", StringComparison.Ordinal) && frame == LoadFrame)
                Fault($"After's first frame had to prepare pictures itself ({message})");
        });
        SpriteTexture? tallBefore = null, laterBefore = null;
        AtlasPage? ownPageBefore = null;
        long liveAfter = 0, expectedAfter = 0;
        void Fault(string what) { lock (faults) faults.Add(what); }
        void OnFrame()
        {
            var world = session.World;
            switch (++frame)
            {
                case 1: world.FindByName("Later")!.SetActive(true); break;
                case 3: world.Scenes.Load("MainMenu"); break;
                case 6: world.Scenes.Load("Before"); break;
                case AnnounceFrame:
                    tallBefore = TextureOf(world, "Tall");
                    laterBefore = TextureOf(world, "Later");
                    ownPageBefore = TextureOf(world, "Own")?.Page;
                    if (ownPageBefore == null || TextureOf(world, "Tiny")?.Page != ownPageBefore)
                        Fault("before the announcement Before's own and small pictures do not share a page");
                    world.Scenes.Prepare("After");
                    break;
                case > AnnounceFrame and <= LoadFrame:
                    foreach (var name in new[] { "Tall", "Later", "Own", "Tiny" })
                        if (TextureOf(world, name) is not { Texture.IsDisposed: false })
                            Fault($"frame {frame}: Before still shows, but the picture of {name} is gone");
                    if (frame == LoadFrame) world.Scenes.Load("After");
                    break;
                case FirstFrameAfter:
                    var tall = TextureOf(world, "Tall");
                    if (tall == null || tall != tallBefore || tall.Texture.IsDisposed)
                        Fault("the picture both scenes show was made again instead of kept");
                    var later = TextureOf(world, "Later");
                    if (later == null || later != laterBefore || later.Texture.IsDisposed)
                        Fault("the picture both scenes show, After only later, was not kept for After");
                    var tiny = TextureOf(world, "Tiny");
                    if (tiny == null || tiny.Page == ownPageBefore)
                        Fault("the small picture keeps Before's page, mostly Before's own picture, alive");
                    if (ownPageBefore is not { Texture.IsDisposed: true })
                        Fault("the page of Before's own picture was not freed after the change");
                    if (TextureOf(world, "Hidden") is not { Texture.IsDisposed: false })
                        Fault("the layer a mask has yet to reveal was let go after the first frame");
                    var pages = new[] { "Tall", "Later", "Own", "Tiny", "Hidden" }.Select(n => TextureOf(world, n)?.Page).OfType<AtlasPage>().Distinct();
                    expectedAfter = pages.Sum(p => (long)p.Texture.Width * p.Texture.Height * 4);
                    liveAfter = AtlasPage.LiveBytes;
                    break;
            }
        }
        using (session)
        {
            using (var game = new WindowHost(session, options, offscreen))
            {
                game.FrameShown += OnFrame;
                game.Run();
            }
            session.Finish(TextWriter.Null);
        }

        Assert.Equal(FirstFrameAfter, frame);
        Assert.Empty(faults);
        // After's pages, and a few one-texel textures (the renderer's white, the library's
        // picture of nothing); any page left over from Before would be far more.
        Assert.InRange(liveAfter, expectedAfter, expectedAfter + 16);
        var shot = new Screenshot(png);
        Assert.Multiple(
            () => Assert.True(Screenshot.Near(shot.At(97, 480), Red), $"the tall picture: {shot.At(97, 480)}"),
            () => Assert.True(Screenshot.Near(shot.At(404, 240), Blue), $"After's own picture: {shot.At(404, 240)}"),
            () => Assert.True(Screenshot.Near(shot.At(404, 672), Orange), $"the small picture: {shot.At(404, 672)}"),
            () => Assert.True(Screenshot.Near(shot.At(404, 480), White), $"between the pictures: {shot.At(404, 480)}"),
            () => Assert.Equal(0, shot.Count(0, 0, Width, Height, c => Screenshot.Near(c, Green))));
    }

    private static SpriteTexture? TextureOf(World world, string name) =>
        world.FindByName(name)?.GetComponent<SpriteRenderer>()?.Sprite?.BackendTexture as SpriteTexture;
}
