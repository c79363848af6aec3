using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Desktop.Art;
using PetalSalon.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Draws one frame's <see cref="DrawList"/> into the picture rectangle of the current render
/// target: background, masks into the stencil buffer, the world pass through the camera, then
/// the UI pass in canvas pixels. Sprites, text, particles and lines go through SpriteBatch;
/// shapes SpriteBatch cannot make (radial fills, sheared quads) go through a small quad batch
/// with the same states. Allocates nothing per frame once its caches are warm.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ArtLibrary _art;
    private readonly FontLibrary _fonts;
    private readonly TextLayout _layout = new();
    private readonly PolygonBatch _polygons;
    private readonly AlphaTestEffect _maskEffect;
    private readonly Texture2D _white;
    private readonly Texture2D _dot;
    private readonly FillVertex[] _fill = new FillVertex[FillGeometry.MaxVertices];
    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxVertices];

    private XnaRect _picture;
    private DrawList _list = new();
    private bool _batchOpen;
    private DepthStencilState _stencil = DepthStencilState.None;
    private bool _clipped;
    private XnaRect _scissor;
    private bool _maskPass;

    private readonly SpriteTexture _whitePicture;
    private readonly bool _plain;
    private Texture2D? _lastTexture;
    private PartQuad[] _quads = new PartQuad[64];

    // Leaving out what later pictures hide: the frame's hiding rectangles, and the drawing-order
    // number of the command being drawn (-1: nothing is left out).
    private readonly Occluders _occluders = new();
    private int _order = -1;

    /// <summary>With <paramref name="plain"/> every command is drawn as it comes, hidden or not, and
    /// the background is a quad (the reference the culling is compared against).</summary>
    public DrawListRenderer(GraphicsDevice device, ArtLibrary art, FontLibrary fonts, bool plain = false)
    {
        _device = device;
        _art = art;
        _fonts = fonts;
        _plain = plain;
        _batch = new SpriteBatch(device);
        _polygons = new PolygonBatch(device);
        _maskEffect = new AlphaTestEffect(device)
        {
            AlphaFunction = CompareFunction.Greater,
            ReferenceAlpha = 127,
            VertexColorEnabled = true,
        };
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { XnaColor.White });
        _whitePicture = new SpriteTexture(new AtlasPage(_white), new XnaRect(0, 0, 1, 1), 1, 1, RasterTrim.Whole(1, 1, opaque: true));
        _dot = MakeDot(device, 64);
    }

    /// <summary>Soft colour of the bars around the 9:16 picture.</summary>
    public static readonly XnaColor BarColor = new(0xF3, 0xE5, 0xF5);

    /// <summary>Batches started this frame (state or texture-independent flushes), for the benchmark.</summary>
    public int Batches { get; private set; }

    /// <summary>Times this frame a picture was drawn from another texture than the one before.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Draws <paramref name="list"/> on the display at <paramref name="display"/> (pixels of
    /// the render target): the game's picture where the list places it, the canvases that cover
    /// the whole display over all of it; the rest of the target shows the bar colour.</summary>
    public void Render(DrawList list, XnaRect display)
    {
        Batches = TextureSwitches = 0;
        _lastTexture = null;
        var picture = new XnaRect(display.X + list.Picture.X, display.Y + list.Picture.Y, list.Picture.Width, list.Picture.Height);
        _picture = picture;
        _list = list;
        var full = _device.Viewport;
        float ppu = picture.Height / (2f * MathF.Max(list.OrthographicSize, 1e-3f));
        var world = new Matrix3x2(ppu, 0, 0, -ppu,
            picture.Width / 2f - list.CameraPosition.X * ppu, picture.Height / 2f + list.CameraPosition.Y * ppu);
        var ui = new Matrix3x2(picture.Width / list.CanvasSize.X, 0, 0, -picture.Height / list.CanvasSize.Y, 0, picture.Height);
        var displayUi = ui * Matrix3x2.CreateTranslation(list.Picture.X, list.Picture.Y);
        var shown = _plain ? ShownPart.All : ShownPart.Of(list, world, ui, displayUi, picture, display, _art);
        if (!_plain) _occluders.Build(list, shown.World, shown.PictureUi, world, ui, _art, _whitePicture);
        _order = -1;

        // The background: a clear where it fills the whole target, else a quad over the bar colour.
        bool clearToBackground = !_plain && list.Background.A >= 1f && picture == new XnaRect(0, 0, full.Width, full.Height);
        _device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer,
            clearToBackground ? ToXna(list.Background, 1f) : BarColor, 1f, 0);
        _device.Viewport = new Viewport(picture.X, picture.Y, picture.Width, picture.Height);
        if (!clearToBackground && shown.Background)
        {
            Begin(DepthStencilState.None, false, default);
            _batch.Draw(_white, new XnaRect(0, 0, picture.Width, picture.Height), ToXna(list.Background, 1f));
        }

        if (list.MaskCount > 0 && shown.Masks)
        {
            End();
            _maskPass = true;
            _order = -1;
            _maskEffect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, 0, 1);
            // One batch per stencil bit: each mask writes only its own bit.
            int used = 0;
            foreach (ref readonly var mask in list.Masks) used |= mask.StencilBits;
            for (int bit = 1; bit <= 0x80; bit <<= 1)
            {
                if ((used & bit) == 0) continue;
                Begin(RenderStates.MaskWrite((byte)bit), false, default);
                foreach (ref readonly var mask in list.Masks)
                    if ((mask.StencilBits & bit) != 0) DrawSprite(mask, world);
                End();
            }
            _maskPass = false;
        }

        DrawPass(list.World[shown.World..], world, ppu, _plain ? -1 : shown.World);
        DrawPass(list.PictureUi[shown.PictureUi..], ui, picture.Width / list.CanvasSize.X, _plain ? -1 : list.World.Length + shown.PictureUi);
        End();
        if (list.DisplayUi.Length > 0)
        {
            // Same canvas space, seen from the display's corner and not clipped to the picture.
            _picture = display;
            _device.Viewport = new Viewport(display.X, display.Y, display.Width, display.Height);
            DrawPass(list.DisplayUi[shown.DisplayUi..], displayUi, picture.Width / list.CanvasSize.X, -1);
            End();
        }
        _device.Viewport = full;
    }

    /// <summary>Draws a pass's commands; <paramref name="firstOrder"/> is the drawing-order number of
    /// the first (-1: leave nothing hidden out).</summary>
    private void DrawPass(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 view, float unitsToPixels, int firstOrder)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!_plain && ShownPart.CannotShow(c)) continue;
            _order = firstOrder < 0 ? -1 : firstOrder + i;
            var stencil = RenderStates.For(c.Mask, c.StencilBits);
            bool clip = c.HasClip;
            var scissor = clip ? ClipRect(_list.Detail(c).Clip, view) : default;
            if (!_batchOpen || stencil != _stencil || clip != _clipped || (clip && scissor != _scissor))
            {
                End();
                Begin(stencil, clip, scissor);
            }
            switch (c.Kind)
            {
                case DrawKind.Sprite: DrawSprite(c, view); break;
                case DrawKind.Text: DrawText(c, view, unitsToPixels); break;
                case DrawKind.Line: DrawLine(c, view, unitsToPixels); break;
                case DrawKind.Mask: break; // masks are drawn in their own pass
            }
        }
    }

    private void DrawSprite(in DrawCommand c, in Matrix3x2 view)
    {
        var m = QuadMath.Flipped(c.Transform, c.FlipX, c.FlipY) * view;
        var texture = Occluders.TextureOf(c, m, _art, _whitePicture);
        var color = ToXna(c.Color, 1f);
        if (c.Fill == FillMethod.None)
        {
            DrawQuad(texture, m, 0, 0, 1, 1, color);
            return;
        }
        ref readonly var fill = ref _list.Detail(c);
        int n = FillGeometry.Build(c.Fill, fill.FillAmount, fill.FillOrigin, fill.FillClockwise, _fill);
        if (n < 3) return;
        if (c.Fill is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // A straight fill is a sub-rectangle of the picture: one SpriteBatch call with a source rectangle.
            var (min, max) = Bounds(_fill.AsSpan(0, n));
            if (max.X > min.X && max.Y > min.Y) DrawQuad(texture, m, min.X, min.Y, max.X, max.Y, color);
            return;
        }
        for (int i = 0; i < n; i++) _fan[i] = _fill[i].Position;
        DrawPolygon(texture, m, _fan.AsSpan(0, n), color);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<FillVertex> vertices)
    {
        Vector2 min = vertices[0].Position, max = min;
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }
        return (min, max);
    }

    /// <summary>Draws the unit sub-rectangle [u0,u1] x [v0,v1] of a picture placed by <paramref name="m"/>;
    /// only the part the texture keeps is drawn (the rest is transparent).</summary>
    private void DrawQuad(SpriteTexture texture, in Matrix3x2 m, float u0, float v0, float u1, float v1, XnaColor color)
    {
        var kept = texture.KeptUnitRect;
        bool whole = u0 <= kept.X && v0 <= kept.Y && u1 >= kept.Z && v1 >= kept.W;
        u0 = MathF.Max(u0, kept.X); v0 = MathF.Max(v0, kept.Y);
        u1 = MathF.Min(u1, kept.Z); v1 = MathF.Min(v1, kept.W);
        if (!(u1 > u0 && v1 > v0)) return;
        var sub = QuadMath.SubQuad(m, u0, v0, u1, v1);
        if (whole && PartPlacement.IsUnturned(sub))
        {
            if (_order >= 0 && _occluders.LeaveOutHidden(_order, texture, sub, out var unhidden))
            {
                DrawParts(texture, sub, unhidden, color);
                return;
            }
            if (texture.Parts is { } parts)
            {
                DrawParts(texture, sub, parts, color);
                return;
            }
        }
        if (!QuadMath.TryPlace(sub, out var place))
        {
            Span<Vector2> corners = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)];
            DrawPolygon(texture, m, corners, color);
            return;
        }
        int rw = texture.RasterWidth, rh = texture.RasterHeight;
        var region = texture.Region;
        var source = new XnaRect(region.X - texture.Trim.X0 + (int)MathF.Round(u0 * rw), region.Y - texture.Trim.Y0 + (int)MathF.Round((1 - v1) * rh),
            Math.Max(1, (int)MathF.Round((u1 - u0) * rw)), Math.Max(1, (int)MathF.Round((v1 - v0) * rh)));
        var scale = new XnaVector2(place.Size.X / source.Width, place.Size.Y / source.Height);
        CountTexture(texture.Texture);
        _batch.Draw(texture.Texture, new XnaVector2(place.Position.X, place.Position.Y), source, color, place.Rotation,
            XnaVector2.Zero, scale, place.FlipVertically ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
    }

    /// <summary>Draws only the given parts of a picture, its kept part lying unturned as <paramref name="kept"/>.</summary>
    private void DrawParts(SpriteTexture texture, in Matrix3x2 kept, ReadOnlySpan<PicturePart> parts, XnaColor color)
    {
        if (_quads.Length < parts.Length) _quads = new PartQuad[parts.Length];
        var quads = _quads.AsSpan(0, parts.Length);
        PartPlacement.Place(kept, texture.Trim, parts, quads);
        CountTexture(texture.Texture);
        int dx = texture.Region.X - texture.Trim.X0, dy = texture.Region.Y - texture.Trim.Y0;
        foreach (ref readonly var q in quads)
        {
            var source = new XnaRect(q.Source.X + dx, q.Source.Y + dy, q.Source.Width, q.Source.Height);
            _batch.Draw(texture.Texture, new XnaVector2(q.Position.X, q.Position.Y), source, color, 0f,
                XnaVector2.Zero, new XnaVector2(q.Scale.X, q.Scale.Y), q.Effects, 0f);
        }
    }

    private void DrawPolygon(SpriteTexture texture, in Matrix3x2 m, ReadOnlySpan<Vector2> unitPoints, XnaColor color)
    {
        var kept = texture.KeptUnitRect;
        Span<Vector2> clipped = stackalloc Vector2[unitPoints.Length + 4];
        int n = ConvexClip.ToRect(unitPoints, kept, clipped);
        if (n < 3) return;
        // The polygon batch draws straight to the device: finish what SpriteBatch holds first.
        var stencil = _stencil;
        bool clippedScissor = _clipped;
        var scissor = _scissor;
        End();
        ApplyStates(stencil, clippedScissor, scissor);
        CountTexture(texture.Texture);
        // Unit quad coordinates to the texture's: through the raster's texels into the page.
        var t = texture.Trim;
        float tw = texture.Texture.Width, th = texture.Texture.Height;
        var uv = new UvMap(texture.RasterWidth / tw, (texture.Region.X - t.X0) / tw, texture.RasterHeight / th, (texture.Region.Y - t.Y0) / th);
        _polygons.DrawConvex(texture.Texture, m, clipped[..n], uv, color, _picture.Width, _picture.Height, _maskPass ? _maskEffect : null);
        Batches++;
        Begin(stencil, clippedScissor, scissor);
    }

    private void CountTexture(Texture2D texture)
    {
        if (texture == _lastTexture) return;
        _lastTexture = texture;
        TextureSwitches++;
    }

    private void DrawText(in DrawCommand c, in Matrix3x2 view, float unitsToPixels)
    {
        ref readonly var text = ref _list.Detail(c);
        if (string.IsNullOrEmpty(text.Text)) return;
        var m = c.Transform * view;
        if (!QuadMath.TryPlace(m, out var place)) return;
        var font = _fonts.Get(text.Font, text.FontSize * unitsToPixels);
        var lines = _layout.Lines(text.Text, font, _fonts.MeasureOf(font), place.Size.X, text.Wrap);
        float lineHeight = font.LineHeight;
        float top = TextLayout.BlockY(text.Align, place.Size.Y, lineHeight * lines.Length);
        var color = ToXna(c.Color, 1f);
        float cos = MathF.Cos(place.Rotation), sin = MathF.Sin(place.Rotation);
        // Text reads upright in the quad's own frame: rows go down from its top-left corner.
        var topLeft = place.FlipVertically ? place.Position + new Vector2(-sin, cos) * place.Size.Y : place.Position;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = font.MeasureString(lines[i]).X;
            float x = TextLayout.LineX(text.Align, place.Size.X, width);
            float y = top + i * lineHeight;
            var p = topLeft + new Vector2(x * cos - y * sin, x * sin + y * cos);
            font.DrawText(_batch, lines[i], new XnaVector2(p.X, p.Y), color, place.Rotation);
        }
    }

    private void DrawLine(in DrawCommand c, in Matrix3x2 view, float unitsToPixels)
    {
        ref readonly var line = ref _list.Detail(c);
        if (line.Points == null || line.PointCount < 1) return;
        float width = MathF.Max(1f, line.LineWidth * unitsToPixels);
        var color = ToXna(c.Color, 1f);
        var dotScale = new XnaVector2(width / _dot.Width);
        var dotOrigin = new XnaVector2(_dot.Width / 2f);
        int count = Math.Min(line.PointCount, line.Points.Length);
        var previous = Vector2.Transform(line.Points[0], view);
        // Round caps and joins: a disc at every point, a rectangle along every segment.
        _batch.Draw(_dot, new XnaVector2(previous.X, previous.Y), null, color, 0, dotOrigin, dotScale, SpriteEffects.None, 0);
        for (int i = 1; i < count; i++)
        {
            var p = Vector2.Transform(line.Points[i], view);
            var d = p - previous;
            float length = d.Length();
            if (length > 1e-3f)
            {
                _batch.Draw(_white, new XnaVector2(previous.X, previous.Y), null, color, MathF.Atan2(d.Y, d.X),
                    new XnaVector2(0, 0.5f), new XnaVector2(length, width), SpriteEffects.None, 0);
            }
            _batch.Draw(_dot, new XnaVector2(p.X, p.Y), null, color, 0, dotOrigin, dotScale, SpriteEffects.None, 0);
            previous = p;
        }
    }

    /// <summary>A clip rectangle of the pass's target space as a scissor rectangle of the render target.</summary>
    private XnaRect ClipRect(Vector4 clip, in Matrix3x2 view)
    {
        var a = Vector2.Transform(new Vector2(clip.X, clip.Y), view);
        var b = Vector2.Transform(new Vector2(clip.X + clip.Z, clip.Y + clip.W), view);
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        var rect = new XnaRect(_picture.X + x0, _picture.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        return XnaRect.Intersect(rect, _picture);
    }

    private void Begin(DepthStencilState stencil, bool clipped, XnaRect scissor)
    {
        _stencil = stencil;
        _clipped = clipped;
        _scissor = scissor;
        if (clipped) _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, _maskPass ? RenderStates.NoColor : BlendState.AlphaBlend, SamplerState.LinearClamp,
            stencil, clipped ? RenderStates.Scissored : RenderStates.Unclipped, _maskPass ? _maskEffect : null);
        _batchOpen = true;
        Batches++;
    }

    private void ApplyStates(DepthStencilState stencil, bool clipped, XnaRect scissor)
    {
        _device.BlendState = _maskPass ? RenderStates.NoColor : BlendState.AlphaBlend;
        _device.DepthStencilState = stencil;
        _device.RasterizerState = clipped ? RenderStates.Scissored : RenderStates.Unclipped;
        if (clipped) _device.ScissorRectangle = scissor;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    private void End()
    {
        if (!_batchOpen) return;
        _batch.End();
        _batchOpen = false;
    }

    /// <summary>A straight-alpha engine colour as the premultiplied colour SpriteBatch blends with.</summary>
    private static XnaColor ToXna(PetalSalon.Engine.Color c, float alpha)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>An antialiased white disc, premultiplied, for round line caps and joins.</summary>
    private static Texture2D MakeDot(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
            float a = Math.Clamp(r - d, 0f, 1f);
            pixels[y * size + x] = new XnaColor(a, a, a, a);
        }
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _polygons.Dispose();
        _maskEffect.Dispose();
        _white.Dispose();
        _dot.Dispose();
    }
}
