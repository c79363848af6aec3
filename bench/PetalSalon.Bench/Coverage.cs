using PetalSalon.Engine;

namespace PetalSalon.Bench;

/// <summary>How much a frame draws: the commands of its draw list and the pixels their quads cover
/// (before clipping and masks), in screens of the picture, so a scene's fill can be compared.</summary>
internal static class Coverage
{
    public readonly record struct Result(int Commands, double Screens);

    public static Result Of(World world)
    {
        var list = new DrawList();
        world.Rendering.BuildDrawList(list);
        float width = world.Rendering.ScreenWidth, height = world.Rendering.ScreenHeight;
        float ppu = height / (2f * MathF.Max(list.OrthographicSize, 1e-3f));
        double pixels = Area(list.World, ppu * ppu) + Area(list.Ui, width / list.CanvasSize.X * (height / list.CanvasSize.Y));
        return new Result(list.WorldCount + list.UiCount, pixels / (width * height));
    }

    private static double Area(ReadOnlySpan<DrawCommand> commands, float pixelsPerSquareUnit)
    {
        double sum = 0;
        foreach (ref readonly var c in commands)
            if (c.Kind is DrawKind.Sprite or DrawKind.Text) sum += MathF.Abs(c.Transform.GetDeterminant()) * pixelsPerSquareUnit;
        return sum;
    }
}
