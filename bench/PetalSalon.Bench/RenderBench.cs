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
/// colours, in the same order) straight through SpriteBatch from arrays prepared once: once from a
/// texture of its own per picture, as a plain game loop would load them, and once from the same
/// atlas pages the engine draws from (each picture's kept part). Blocks of frames rotate so all
/// see the same machine state. Prints the frame times and, last,
/// <c>render_ratio=&lt;engine / own textures&gt; render_atlas_ratio=&lt;engine / atlas pages&gt;</c>.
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
        double engine = Median(game.Times[0]), own = Median(game.Times[1]), atlas = Median(game.Times[2]);
        Console.WriteLine($"sprites={world.Rendering.RendererCount} frames_per_mode={game.Times[0].Count} engine_ms={engine:0.###} " +
            $"baseline_ms={own:0.###} atlas_baseline_ms={atlas:0.###} engine_batches={game.EngineBatches} " +
            $"engine_texture_switches={game.EngineSwitches} baseline_texture_switches={game.BaselineSwitches} baseline_quads={game.BaselineQuads}");
        Console.WriteLine($"render_ratio={engine / own:0.###} render_atlas_ratio={engine / atlas:0.###}");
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
    private readonly record struct BaselineQuad(Texture2D Texture, Rectangle? Source, Vector2 Position, float Rotation, Vector2 Scale, SpriteEffects Effects, Color Color);

    /// <summary>The modes the frames rotate through.</summary>
    private const int Modes = 3;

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
        private BaselineQuad[] _ownQuads = [];
        private BaselineQuad[] _atlasQuads = [];
        private readonly List<Texture2D> _ownTextures = new();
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

        /// <summary>Frame times of the engine, the own-texture baseline and the atlas baseline.</summary>
        public List<double>[] Times { get; } = [new(), new(), new()];
        public int EngineBatches { get; private set; }
        public int EngineSwitches { get; private set; }
        public int BaselineSwitches { get; private set; }
        public int BaselineQuads => _ownQuads.Length;

        protected override void LoadContent()
        {
            var cache = new RasterCache(Path.Combine(Path.GetTempPath(), "petalsalon-bench-art"));
            _art = new ArtLibrary(GraphicsDevice, new ArtPreparer(_world.Assets.ContentRoot, cache, _log), _log);
            _fonts = new FontLibrary(_world.Assets.ContentRoot, _log);
            _renderer = new DrawListRenderer(GraphicsDevice, _art, _fonts);
            _batch = new SpriteBatch(GraphicsDevice);
            FrameSource.Build(_world, _list, _picture);
            _art.Preload(FrameSource.SpritesOf(_list));
            PrepareBaselines(cache);
        }

        protected override void Draw(GameTime gameTime)
        {
            // Blocks rotate engine, own textures, atlas pages ...; the first frames of a block warm up.
            int blockIndex = _frame / _block;
            if (blockIndex >= _rounds * Modes) { Exit(); return; }
            _clock.Restart();
            switch (blockIndex % Modes)
            {
                case 0:
                    FrameSource.Build(_world, _list, _picture);
                    _renderer.Render(_list, _picture);
                    EngineBatches = _renderer.Batches;
                    EngineSwitches = _renderer.TextureSwitches;
                    break;
                case 1: DrawBaseline(_ownQuads); break;
                default: DrawBaseline(_atlasQuads); break;
            }
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            base.EndDraw();
            // The frame is timed through Present, which waits for the rasteriser to finish.
            double ms = _clock.Elapsed.TotalMilliseconds;
            int blockIndex = _frame / _block, inBlock = _frame % _block;
            if (inBlock >= 5 && blockIndex < _rounds * Modes) Times[blockIndex % Modes].Add(ms);
            _frame++;
        }

        /// <summary>The engine's world pass, taken apart once into plain SpriteBatch arguments: from a
        /// whole texture per picture (rasterised at the same sizes), and from the engine's own pages.</summary>
        private void PrepareBaselines(RasterCache cache)
        {
            var bg = _list.Background;
            _background = new Color(bg.R, bg.G, bg.B);
            float ppu = Height / (2f * _list.OrthographicSize);
            var view = new Matrix3x2(ppu, 0, 0, -ppu, Width / 2f - _list.CameraPosition.X * ppu, Height / 2f + _list.CameraPosition.Y * ppu);
            var own = OwnTextures(cache);
            var ownQuads = new List<BaselineQuad>(_list.WorldCount);
            var atlasQuads = new List<BaselineQuad>(_list.WorldCount);
            foreach (ref readonly var c in _list.World)
            {
                if (c.Kind != DrawKind.Sprite || c.Sprite?.BackendTexture is not SpriteTexture st || !own.TryGetValue(c.Sprite, out var whole)) continue;
                var m = QuadMath.Flipped(c.Transform, c.FlipX, c.FlipY) * view;
                float a = c.Color.A;
                var color = new Color(c.Color.R * a, c.Color.G * a, c.Color.B * a, a);
                if (QuadMath.TryPlace(m, out var place))
                    ownQuads.Add(Quad(whole, null, place, new Vector2(whole.Width, whole.Height), color));
                var t = st.Trim;
                var kept = QuadMath.SubQuad(m, t.X0 / (float)st.RasterWidth, 1 - t.Y1 / (float)st.RasterHeight, t.X1 / (float)st.RasterWidth, 1 - t.Y0 / (float)st.RasterHeight);
                if (!t.IsEmpty && QuadMath.TryPlace(kept, out var keptPlace))
                    atlasQuads.Add(Quad(st.Texture, st.Region, keptPlace, new Vector2(st.Region.Width, st.Region.Height), color));
            }
            _ownQuads = ownQuads.ToArray();
            _atlasQuads = atlasQuads.ToArray();
            BaselineSwitches = 0;
            for (int i = 0; i < _ownQuads.Length; i++)
                if (i == 0 || _ownQuads[i].Texture != _ownQuads[i - 1].Texture) BaselineSwitches++;
        }

        private static BaselineQuad Quad(Texture2D texture, Rectangle? source, QuadPlacement place, Vector2 texels, Color color) =>
            new(texture, source, new Vector2(place.Position.X, place.Position.Y), place.Rotation,
                new Vector2(place.Size.X / texels.X, place.Size.Y / texels.Y),
                place.FlipVertically ? SpriteEffects.FlipVertically : SpriteEffects.None, color);

        /// <summary>A whole texture of its own for every picture the world pass draws, at the size the engine chose.</summary>
        private Dictionary<Sprite, Texture2D> OwnTextures(RasterCache cache)
        {
            var sides = new Dictionary<Sprite, int>();
            foreach (ref readonly var c in _list.World)
                if (c.Sprite?.BackendTexture is SpriteTexture st) sides[c.Sprite] = st.LongSide;
            var wanted = sides.Select(p => (p.Key, p.Value)).ToList();
            var prepared = new ArtPreparer(_world.Assets.ContentRoot, cache, _log, atlas: false).Prepare(wanted);
            var textures = new Dictionary<Sprite, Texture2D>();
            for (int i = 0; i < prepared.Items.Count; i++)
            {
                if (prepared.Cuts[i] is not { } whole) continue;
                var texture = new Texture2D(GraphicsDevice, whole.Width, whole.Height);
                texture.SetData(whole.Pixels.ToArray());
                _ownTextures.Add(texture);
                textures[prepared.Items[i].Sprite] = texture;
            }
            return textures;
        }

        private void DrawBaseline(BaselineQuad[] quads)
        {
            GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, _background, 1f, 0);
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (ref readonly var q in quads.AsSpan())
                _batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, Vector2.Zero, q.Scale, q.Effects, 0f);
            _batch.End();
        }

        protected override void UnloadContent()
        {
            _renderer.Dispose();
            _fonts.Dispose();
            _art.Dispose();
            _batch.Dispose();
            foreach (var t in _ownTextures) t.Dispose();
        }
    }
}
