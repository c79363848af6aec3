using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Hosting;
using PetalSalon.Desktop.Platform;
using PetalSalon.Desktop.Rendering;
using PetalSalon.Engine;
using Color = Microsoft.Xna.Framework.Color;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace PetalSalon.Bench;

/// <summary>
/// The game's renderer against a bare SpriteBatch loop, in one window under a virtual screen:
/// the same sprites (same textures, places, turns, sizes and colours) drawn both ways, in
/// alternating blocks of frames so both see the same machine state. Prints the frame times and,
/// last, <c>render_ratio=&lt;engine frame time / baseline frame time&gt;</c>.
/// Usage: render [--sprites N] [--rounds N] [--block N]
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int sprites = IntArg(args, "--sprites", 300), rounds = IntArg(args, "--rounds", 12), block = IntArg(args, "--block", 40);
        var content = ContentLocator.Find();
        if (content == null) { Console.Error.WriteLine("render: cannot find the content folder"); return 2; }
        if (NativeEnvironment.NoDisplay) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        using var game = new BenchGame(content, sprites, rounds, block);
        game.Run();
        Console.WriteLine($"sprites={sprites} frames_per_mode={game.EngineTimes.Count} engine_ms={Median(game.EngineTimes):0.###} baseline_ms={Median(game.BaselineTimes):0.###} engine_batches={game.EngineBatches}");
        Console.WriteLine($"render_ratio={Median(game.EngineTimes) / Median(game.BaselineTimes):0.###}");
        return 0;
    }

    private static int IntArg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    private sealed class BenchGame : Microsoft.Xna.Framework.Game
    {
        private const int Width = 540, Height = 960;
        private static readonly string[] Pictures =
        [
            "art/ui/star-full.svg", "art/ui/home.svg", "art/ui/play.svg", "art/ui/settings.svg",
            "art/ui/music-on.svg", "art/ui/next.svg", "art/ui/replay.svg", "art/ui/rate.svg",
        ];

        private readonly string _content;
        private readonly int _sprites, _rounds, _block;
        private readonly DrawList _list = new();
        private readonly DrawCommand[] _commands;
        private readonly Stopwatch _clock = new();
        private readonly Logger _log = new() { WriteToStderr = false };
        private ArtLibrary _art = null!;
        private FontLibrary _fonts = null!;
        private DrawListRenderer _renderer = null!;
        private SpriteBatch _batch = null!;
        private Texture2D _white = null!;
        private int _frame;

        public BenchGame(string content, int sprites, int rounds, int block)
        {
            _content = content;
            _sprites = sprites;
            _rounds = rounds;
            _block = block;
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = Width,
                PreferredBackBufferHeight = Height,
                PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
                GraphicsProfile = GraphicsProfile.HiDef,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
            _commands = MakeScene(sprites);
        }

        public List<double> EngineTimes { get; } = new();
        public List<double> BaselineTimes { get; } = new();
        public int EngineBatches { get; private set; }

        /// <summary>A busy salon-like frame: sprites of several pictures, turned, scaled, tinted,
        /// overlapping, over the camera's 8.2 x 14.6 units.</summary>
        private static DrawCommand[] MakeScene(int count)
        {
            var random = new Random(7);
            var commands = new DrawCommand[count];
            for (int i = 0; i < count; i++)
            {
                var path = Pictures[random.Next(Pictures.Length)];
                var sprite = new Sprite(path, 200, 200);
                float size = 0.8f + (float)random.NextDouble() * 1.6f;
                var at = new NVector2((float)random.NextDouble() * 8f - 4f, (float)random.NextDouble() * 14f - 7f);
                commands[i] = new DrawCommand
                {
                    Kind = DrawKind.Sprite,
                    Sprite = sprite,
                    Color = new PetalSalon.Engine.Color(1f, 0.9f + (float)random.NextDouble() * 0.1f, 1f, 0.9f),
                    Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size)
                        * Matrix3x2.CreateRotation((float)random.NextDouble() * 6.28f) * Matrix3x2.CreateTranslation(at),
                };
            }
            // One shared Sprite per picture, as an asset store hands out.
            var shared = new Dictionary<string, Sprite>();
            for (int i = 0; i < count; i++)
            {
                var p = commands[i].Sprite!.Path;
                if (!shared.TryGetValue(p, out var s)) shared[p] = s = commands[i].Sprite!;
                commands[i].Sprite = s;
            }
            return commands;
        }

        protected override void LoadContent()
        {
            var cache = new RasterCache(Path.Combine(Path.GetTempPath(), "petalsalon-bench-art"));
            _art = new ArtLibrary(GraphicsDevice, _content, cache, _log);
            _fonts = new FontLibrary(_content, _log);
            _renderer = new DrawListRenderer(GraphicsDevice, _art, _fonts);
            _batch = new SpriteBatch(GraphicsDevice);
            _white = new Texture2D(GraphicsDevice, 1, 1);
            _white.SetData(new[] { Color.White });
            FillList();
            _art.Preload(FrameSource.SpritesOf(_list, new Rectangle(0, 0, Width, Height)));
        }

        private void FillList()
        {
            _list.Clear();
            _list.OrthographicSize = 7.3f;
            _list.Background = PetalSalon.Engine.Color.FromHex("#FCE4EC");
            foreach (var c in _commands) _list.AddWorld() = c;
        }

        protected override void Draw(GameTime gameTime)
        {
            // Blocks alternate engine, baseline, engine ...; the first frames of a block warm up.
            int blockIndex = _frame / _block, inBlock = _frame % _block;
            bool engine = blockIndex % 2 == 0;
            if (blockIndex >= _rounds * 2) { Exit(); return; }
            _clock.Restart();
            if (engine)
            {
                FillList();
                _renderer.Render(_list, new Rectangle(0, 0, Width, Height));
                EngineBatches = _renderer.Batches;
            }
            else DrawBaseline();
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            base.EndDraw();
            // The frame is timed through Present, which waits for the rasteriser to finish.
            double ms = _clock.Elapsed.TotalMilliseconds;
            int blockIndex = _frame / _block, inBlock = _frame % _block;
            if (inBlock >= 5) (blockIndex % 2 == 0 ? EngineTimes : BaselineTimes).Add(ms);
            _frame++;
        }

        /// <summary>The same quads straight through SpriteBatch, with the transform math done here.</summary>
        private void DrawBaseline()
        {
            GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, Color.Black, 1f, 0);
            float ppu = Height / 14.6f;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _batch.Draw(_white, new Rectangle(0, 0, Width, Height), new Color(0xFC, 0xE4, 0xEC));
            foreach (ref readonly var c in _commands.AsSpan())
            {
                var texture = ((SpriteTexture)c.Sprite!.BackendTexture!).Texture;
                var m = c.Transform;
                // Centre, turn and size of the unit quad, as a game loop would keep them.
                var centre = NVector2.Transform(new NVector2(0.5f, 0.5f), m);
                float size = new NVector2(m.M11, m.M12).Length() * ppu;
                float rotation = -MathF.Atan2(m.M12, m.M11);
                var color = new Color(c.Color.R * c.Color.A, c.Color.G * c.Color.A, c.Color.B * c.Color.A, c.Color.A);
                _batch.Draw(texture, new Vector2(Width / 2f + centre.X * ppu, Height / 2f - centre.Y * ppu), null, color, rotation,
                    new Vector2(texture.Width / 2f, texture.Height / 2f), size / texture.Width, SpriteEffects.None, 0f);
            }
            _batch.End();
        }

        protected override void UnloadContent()
        {
            _renderer.Dispose();
            _fonts.Dispose();
            _art.Dispose();
            _batch.Dispose();
            _white.Dispose();
        }
    }
}
