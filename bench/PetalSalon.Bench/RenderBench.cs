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

namespace PetalSalon.Bench;

/// <summary>
/// The game's drawing path against a bare SpriteBatch loop, in one window under a virtual screen.
/// The engine side is what the window does every frame: the world's render system builds the draw
/// list from its sprite renderers (sorted, transforms resolved) and the game's renderer draws it.
/// The baseline draws the same textured quads (same textures, places, turns, sizes, flips and
/// colours, in the same order) straight through SpriteBatch from arrays prepared once. Blocks of
/// frames alternate so both see the same machine state. Prints the frame times and, last,
/// <c>render_ratio=&lt;engine frame time / baseline frame time&gt;</c>.
/// Usage: render [--sprites N] [--rounds N] [--block N]
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int sprites = IntArg(args, "--sprites", 500), rounds = IntArg(args, "--rounds", 12), block = IntArg(args, "--block", 40);
        var content = ContentLocator.Find();
        if (content == null) { Console.Error.WriteLine("render: cannot find the content folder"); return 2; }
        if (NativeEnvironment.NoDisplay) NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        using var world = RenderBenchScene.Build(content, sprites);
        using var game = new BenchGame(world, rounds, block);
        game.Run();
        Console.WriteLine($"sprites={world.Rendering.RendererCount} frames_per_mode={game.EngineTimes.Count} engine_ms={Median(game.EngineTimes):0.###} " +
            $"baseline_ms={Median(game.BaselineTimes):0.###} engine_batches={game.EngineBatches} baseline_quads={game.BaselineQuads}");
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

    /// <summary>One quad of the baseline, as a plain game loop would keep it.</summary>
    private readonly record struct BaselineQuad(Texture2D Texture, Vector2 Position, float Rotation, Vector2 Scale, SpriteEffects Effects, Color Color);

    private sealed class BenchGame : Microsoft.Xna.Framework.Game
    {
        private const int Width = 540, Height = 960;

        private readonly World _world;
        private readonly int _rounds, _block;
        private readonly DrawList _list = new();
        private readonly Stopwatch _clock = new();
        private readonly Logger _log = new() { WriteToStderr = false };
        private readonly Rectangle _picture = new(0, 0, Width, Height);
        private ArtLibrary _art = null!;
        private FontLibrary _fonts = null!;
        private DrawListRenderer _renderer = null!;
        private SpriteBatch _batch = null!;
        private Texture2D _white = null!;
        private BaselineQuad[] _quads = [];
        private Color _background;
        private int _frame;

        public BenchGame(World world, int rounds, int block)
        {
            _world = world;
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
        }

        public List<double> EngineTimes { get; } = new();
        public List<double> BaselineTimes { get; } = new();
        public int EngineBatches { get; private set; }
        public int BaselineQuads => _quads.Length;

        protected override void LoadContent()
        {
            var cache = new RasterCache(Path.Combine(Path.GetTempPath(), "petalsalon-bench-art"));
            _art = new ArtLibrary(GraphicsDevice, _world.Assets.ContentRoot, cache, _log);
            _fonts = new FontLibrary(_world.Assets.ContentRoot, _log);
            _renderer = new DrawListRenderer(GraphicsDevice, _art, _fonts);
            _batch = new SpriteBatch(GraphicsDevice);
            _white = new Texture2D(GraphicsDevice, 1, 1);
            _white.SetData(new[] { Color.White });
            FrameSource.Build(_world, _list, _picture);
            _art.Preload(FrameSource.SpritesOf(_list));
        }

        protected override void Draw(GameTime gameTime)
        {
            // Blocks alternate engine, baseline, engine ...; the first frames of a block warm up.
            int blockIndex = _frame / _block;
            bool engine = blockIndex % 2 == 0;
            if (blockIndex >= _rounds * 2) { Exit(); return; }
            if (!engine && _quads.Length == 0) PrepareBaseline(); // after the engine has drawn once: textures are final
            _clock.Restart();
            if (engine)
            {
                FrameSource.Build(_world, _list, _picture);
                _renderer.Render(_list, _picture);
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
            if (inBlock >= 5 && blockIndex < _rounds * 2) (blockIndex % 2 == 0 ? EngineTimes : BaselineTimes).Add(ms);
            _frame++;
        }

        /// <summary>The engine's world pass, taken apart once into plain SpriteBatch arguments.</summary>
        private void PrepareBaseline()
        {
            FrameSource.Build(_world, _list, _picture);
            var bg = _list.Background;
            _background = new Color(bg.R, bg.G, bg.B);
            float ppu = Height / (2f * _list.OrthographicSize);
            var view = new Matrix3x2(ppu, 0, 0, -ppu, Width / 2f - _list.CameraPosition.X * ppu, Height / 2f + _list.CameraPosition.Y * ppu);
            var quads = new List<BaselineQuad>(_list.WorldCount);
            foreach (ref readonly var c in _list.World)
            {
                if (c.Kind != DrawKind.Sprite || c.Sprite?.BackendTexture is not SpriteTexture st) continue;
                var m = QuadMath.Flipped(c.Transform, c.FlipX, c.FlipY) * view;
                if (!QuadMath.TryPlace(m, out var place)) continue;
                var t = st.Texture;
                float a = c.Color.A;
                quads.Add(new BaselineQuad(t, new Vector2(place.Position.X, place.Position.Y), place.Rotation,
                    new Vector2(place.Size.X / t.Width, place.Size.Y / t.Height),
                    place.FlipVertically ? SpriteEffects.FlipVertically : SpriteEffects.None,
                    new Color(c.Color.R * a, c.Color.G * a, c.Color.B * a, a)));
            }
            _quads = quads.ToArray();
        }

        private void DrawBaseline()
        {
            GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, Color.Black, 1f, 0);
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _batch.Draw(_white, _picture, _background);
            foreach (ref readonly var q in _quads.AsSpan())
                _batch.Draw(q.Texture, q.Position, null, q.Color, q.Rotation, Vector2.Zero, q.Scale, q.Effects, 0f);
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
