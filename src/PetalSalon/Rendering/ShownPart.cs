using System.Numerics;
using PetalSalon.Desktop.Art;
using PetalSalon.Engine;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// The part of a frame's draw list that can show. The front-most command that covers its whole
/// pass with opaque pixels (a plain quad or a picture opaque in every texel, at full alpha, not
/// turned, masked, clipped or partly filled) hides everything drawn before it: the passes behind
/// it, the masks, the background. A command at zero alpha, or masked to show inside masks when no
/// mask reaches it, shows nothing at all. Skipping these changes no pixel.
/// </summary>
internal readonly record struct ShownPart(int World, int PictureUi, int DisplayUi, bool Masks, bool Background)
{
    public static ShownPart All => new(0, 0, 0, true, true);

    public static ShownPart Of(DrawList list, in Matrix3x2 world, in Matrix3x2 ui, in Matrix3x2 displayUi, XnaRect picture, XnaRect display, ArtLibrary art)
    {
        int d = LastCover(list.DisplayUi, displayUi, display.Width, display.Height, art);
        if (d >= 0) return new(list.WorldCount, list.PictureUi.Length, d, false, false);
        int p = LastCover(list.PictureUi, ui, picture.Width, picture.Height, art);
        if (p >= 0) return new(list.WorldCount, p, 0, false, false);
        int w = LastCover(list.World, world, picture.Width, picture.Height, art);
        if (w >= 0) return new(w, 0, 0, UsesMasks(list.World[w..]), false);
        return All;
    }

    /// <summary>Whether a command draws no pixel whatever lies under it.</summary>
    public static bool CannotShow(in DrawCommand c) =>
        c.Kind != DrawKind.Mask && (!(c.Color.A > 0f) || (c.Mask == MaskInteraction.VisibleInsideMask && c.StencilBits == 0));

    /// <summary>Whether a command's opaque pixels replace whatever lies under them: a picture or plain
    /// quad at full alpha, not partly filled, masked or clipped.</summary>
    public static bool PaintsOver(in DrawCommand c) =>
        c.Kind == DrawKind.Sprite && c.Fill == FillMethod.None && c.Mask == MaskInteraction.None && !c.HasClip && c.Color.A >= 1f;

    private static int LastCover(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 view, int width, int height, ArtLibrary art)
    {
        for (int i = commands.Length - 1; i >= 0; i--)
            if (Covers(commands[i], view, width, height, art)) return i;
        return -1;
    }

    private static bool Covers(in DrawCommand c, in Matrix3x2 view, int width, int height, ArtLibrary art)
    {
        if (!PaintsOver(c)) return false;
        var m = QuadMath.Flipped(c.Transform, c.FlipX, c.FlipY) * view;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        float x0 = MathF.Min(m.M31, m.M31 + m.M11), x1 = MathF.Max(m.M31, m.M31 + m.M11);
        float y0 = MathF.Min(m.M32, m.M32 + m.M22), y1 = MathF.Max(m.M32, m.M32 + m.M22);
        if (!(x0 <= 0 && y0 <= 0 && x1 >= width && y1 >= height)) return false;
        return c.Sprite == null || art.Get(c.Sprite, QuadMath.LongestSide(m)).Opaque;
    }

    private static bool UsesMasks(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
            if (c.Mask != MaskInteraction.None) return true;
        return false;
    }
}
