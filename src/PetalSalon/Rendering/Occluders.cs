using System.Numerics;
using System.Runtime.InteropServices;
using PetalSalon.Desktop.Art;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Where, in a frame, a picture drawn later hides everything under it: the opaque parts
/// (<see cref="SpriteTexture.OpaqueParts"/>) of unturned pictures, and plain quads, drawn at full
/// alpha with no mask or clip, in the world pass and the picture's UI pass. A pixel there is drawn
/// over without what was under it being read (opaque over anything is the opaque colour), so a
/// picture drawn before may leave it out: its screen rectangle is taken in a little
/// (<see cref="Margin"/>), so a pixel on its edge is one the opaque picture surely draws.
/// Commands are numbered in drawing order across both passes. Small rectangles are not kept: they
/// would cost more quads than the pixels they spare.
/// The frame's own opaque rectangles are kept in drawing order, so those after a command are a
/// tail of the list.
/// </summary>
internal sealed class Occluders
{
    /// <summary>How far a hiding rectangle is taken in on every side, in pixels.</summary>
    public const float Margin = 0.05f;
    /// <summary>Hiding rectangles narrower or lower than this many pixels are not kept.</summary>
    public const float MinSide = 64f;

    public readonly record struct Hider(float X0, float Y0, float X1, float Y1, int Order);

    /// <summary>Hidden areas narrower than this many texels are drawn anyway.</summary>
    public const int MinHole = 32;

    private Hider[] _hiders = new Hider[64];
    private int _count;
    private readonly PicturePart[] _whole = new PicturePart[1];
    private readonly List<PicturePart> _holes = new();
    private readonly List<PicturePart> _cut = new();
    private readonly List<int> _cutRows = new();
    private readonly List<(int A, int B)> _cutRuns = new();

    /// <summary>The hiding rectangles of a frame's world pass (numbered from 0) and picture UI pass
    /// (numbered on from the world pass's count), each pass from its first shown command.</summary>
    public void Build(DrawList list, int firstWorld, int firstUi, in Matrix3x2 world, in Matrix3x2 ui, ArtLibrary art, SpriteTexture white)
    {
        _count = 0;
        Add(list.World, firstWorld, 0, world, art, white);
        Add(list.PictureUi, firstUi, list.World.Length, ui, art, white);
    }

    /// <summary>The picture a sprite command draws with <paramref name="m"/> (its quad on screen): a
    /// plain white one for a quad without a sprite.</summary>
    public static SpriteTexture TextureOf(in DrawCommand c, in Matrix3x2 m, ArtLibrary art, SpriteTexture white) =>
        c.Sprite == null ? white : art.Get(c.Sprite, QuadMath.LongestSide(m));

    private void Add(ReadOnlySpan<DrawCommand> commands, int first, int orderBase, in Matrix3x2 view, ArtLibrary art, SpriteTexture white)
    {
        for (int i = first; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!ShownPart.PaintsOver(c)) continue;
            var m = QuadMath.Flipped(c.Transform, c.FlipX, c.FlipY) * view;
            if (!PartPlacement.IsUnturned(m)) continue;
            var texture = TextureOf(c, m, art, white);
            var rects = texture.OpaqueParts;
            if (rects == null && texture.Opaque)
            {
                _whole[0] = new PicturePart(texture.Trim.X0, texture.Trim.Y0, texture.Trim.X1, texture.Trim.Y1);
                rects = _whole;
            }
            if (rects == null) continue;
            var kept = QuadMath.SubQuad(m, texture.KeptUnitRect);
            foreach (var r in rects)
            {
                var (x0, y0, x1, y1) = PartPlacement.ToScreen(kept, texture.Trim, r);
                x0 += Margin; y0 += Margin; x1 -= Margin; y1 -= Margin;
                if (x1 - x0 < MinSide || y1 - y0 < MinSide) continue;
                if (_count == _hiders.Length) Array.Resize(ref _hiders, _count * 2);
                _hiders[_count++] = new Hider(x0, y0, x1, y1, orderBase + i);
            }
        }
    }

    /// <summary>The parts of the picture of command <paramref name="order"/> (its kept part lying
    /// unturned as <paramref name="kept"/>) less the whole texels that commands drawn after it hide;
    /// false when they hide none of it worth leaving out. The parts stay valid until the next call.</summary>
    public bool LeaveOutHidden(int order, SpriteTexture texture, in Matrix3x2 kept, out ReadOnlySpan<PicturePart> parts)
    {
        parts = default;
        var trim = texture.Trim;
        _whole[0] = new PicturePart(trim.X0, trim.Y0, trim.X1, trim.Y1);
        var (ax, ay, bx, by) = PartPlacement.ToScreen(kept, trim, _whole[0]);
        float x0 = MathF.Min(ax, bx), y0 = MathF.Min(ay, by), x1 = MathF.Max(ax, bx), y1 = MathF.Max(ay, by);
        _holes.Clear();
        for (int i = _count - 1; i >= 0 && _hiders[i].Order > order; i--)
        {
            var h = _hiders[i];
            if (!(h.X0 < x1 && h.X1 > x0 && h.Y0 < y1 && h.Y1 > y0)) continue;
            // Rows cut to the picture's cell rows, so the bands left stay as few and as tall as the
            // parts' own: a thin band costs the rasteriser nearly as much as a tall one.
            var hole = PartPlacement.ToTexels(kept, trim, h.X0, h.Y0, h.X1, h.Y1);
            int top = trim.Y0 + (hole.Y0 - trim.Y0 + PictureParts.Cell - 1) / PictureParts.Cell * PictureParts.Cell;
            int bottom = hole.Y1 == trim.Y1 ? trim.Y1 : trim.Y0 + (hole.Y1 - trim.Y0) / PictureParts.Cell * PictureParts.Cell;
            if (hole.Width >= MinHole && bottom > top) _holes.Add(hole with { Y0 = top, Y1 = bottom });
        }
        if (_holes.Count == 0) return false;
        PartCutter.Subtract(texture.Parts ?? _whole, CollectionsMarshal.AsSpan(_holes), _cut, _cutRows, _cutRuns);
        parts = CollectionsMarshal.AsSpan(_cut);
        return true;
    }
}
