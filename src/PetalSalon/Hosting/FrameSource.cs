using System.Numerics;
using PetalSalon.Desktop.Rendering;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>Fills the frame's draw list from the world's render system, and lists the sprites a
/// frame shows with the size each is drawn at (so a scene's art can be prepared in one parallel
/// batch).</summary>
internal static class FrameSource
{
    /// <summary>The frame as the world draws it onto a display of <paramref name="display"/>'s size.</summary>
    internal static void Build(World world, DrawList list, Microsoft.Xna.Framework.Rectangle display)
    {
        if (display.Width > 0 && display.Height > 0) world.Rendering.SetScreenSize(display.Width, display.Height);
        world.Rendering.BuildDrawList(list);
    }

    public static List<(Sprite Sprite, float DrawnPixels)> SpritesOf(DrawList list)
    {
        var picture = list.Picture;
        var largest = new Dictionary<Sprite, float>();
        float ppu = picture.Height / (2f * MathF.Max(list.OrthographicSize, 1e-3f));
        var world = Matrix3x2.CreateScale(ppu);
        var ui = Matrix3x2.CreateScale(picture.Width / list.CanvasSize.X, picture.Height / list.CanvasSize.Y);
        Collect(list.Masks, world, largest);
        Collect(list.World, world, largest);
        Collect(list.Ui, ui, largest);
        var result = new List<(Sprite, float)>(largest.Count);
        foreach (var (sprite, pixels) in largest) result.Add((sprite, pixels));
        return result;
    }

    private static void Collect(ReadOnlySpan<DrawCommand> commands, Matrix3x2 view, Dictionary<Sprite, float> largest)
    {
        foreach (ref readonly var c in commands)
        {
            if (c.Sprite == null) continue;
            float pixels = QuadMath.LongestSide(c.Transform * view);
            if (!largest.TryGetValue(c.Sprite, out var seen) || pixels > seen) largest[c.Sprite] = pixels;
        }
    }
}
