/*
 * Checks that a draw list keeps the rarer values of a command, such as text, line width, cutoff
 * and clip, in a detail that belongs to that command alone. One list is filled across its world,
 * mask and UI passes, read back, then cleared and filled again to show that nothing leaks into the
 * next frame.
 */
using System.Numerics;

namespace PetalSalon.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly FontAsset Font = new("fonts/Quicksand.ttf");

    private static void AddText(DrawList list, string text)
    {
        // Command and detail are held by ref, so the writes land in the list's own entries and not
        // in a copy.
        ref var cmd = ref list.AddUi();
        cmd.Kind = DrawKind.Text;
        ref var detail = ref list.DetailFor(ref cmd);
        detail.Text = text;
        detail.Font = Font;
    }

    [Fact]
    public void Each_command_reads_its_own_detail_across_passes_growth_and_frames()
    {
        var list = new DrawList();
        list.AddWorld().Kind = DrawKind.Sprite;
        ref var line = ref list.AddWorld();
        line.Kind = DrawKind.Line;
        list.DetailFor(ref line).LineWidth = 0.3f;
        ref var mask = ref list.AddMask();
        mask.Kind = DrawKind.Mask;
        list.DetailFor(ref mask).AlphaCutoff = 0.4f;
        // Enough texts to grow the detail table; the last one is clipped as well, into the same detail.
        for (int i = 0; i < 100; i++) AddText(list, "text" + i);
        ref var clipped = ref list.AddUi();
        clipped.Kind = DrawKind.Text;
        list.DetailFor(ref clipped).Text = "clipped";
        clipped.HasClip = true;
        // The second DetailFor on this command has to return the same detail, or the text set
        // above would be lost.
        list.DetailFor(ref clipped).Clip = new Vector4(1, 2, 3, 4);

        // A command that never asked for a detail reads default values, not those of its
        // neighbour.
        Assert.Null(list.Detail(list.World[0]).Text);
        Assert.Equal(0f, list.Detail(list.World[0]).LineWidth);
        Assert.Equal(0.3f, list.Detail(list.World[1]).LineWidth);
        Assert.Equal(0.4f, list.Detail(list.Masks[0]).AlphaCutoff);
        for (int i = 0; i < 100; i++) Assert.Equal(("text" + i, Font), (list.Detail(list.Ui[i]).Text, list.Detail(list.Ui[i]).Font));
        Assert.Equal(("clipped", new Vector4(1, 2, 3, 4)), (list.Detail(list.Ui[100]).Text, list.Detail(list.Ui[100]).Clip));

        // The next frame reuses the arrays: a plain command where a detailed one was reads nothing of it.
        list.Clear();
        list.AddUi().Kind = DrawKind.Sprite;
        AddText(list, "next");
        Assert.Null(list.Detail(list.Ui[0]).Text);
        Assert.Equal("next", list.Detail(list.Ui[1]).Text);
        Assert.Equal(new Vector4(), list.Detail(list.Ui[1]).Clip);
    }
}
