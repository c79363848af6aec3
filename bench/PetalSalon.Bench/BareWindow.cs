using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetalSalon.Bench;

/// <summary>
/// The least a MonoGame window can do: the game's window settings, a clear to one colour per
/// frame. Prints when its first frame was shown (milliseconds after the process started) and the
/// median time of its frames: the floor under any frame of the game on this machine.
/// Usage: bare-window [WxH] [frames]
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    public const string Mode = "bare-window";

    private readonly int _frames;
    private readonly List<double> _times = new();
    private long _last;
    private double _firstFrameMs = double.NaN;

    private BareWindow(int width, int height, int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "bare";
    }

    public static int Run(string[] args)
    {
        int width = 540, height = 960, frames = 1;
        if (args.Length > 0)
        {
            var size = args[0].Split('x');
            if (size.Length != 2 || !int.TryParse(size[0], out width) || !int.TryParse(size[1], out height)) return Usage();
        }
        if (args.Length > 1 && (!int.TryParse(args[1], out frames) || frames < 1)) return Usage();
        using var game = new BareWindow(width, height, frames);
        game.Run();
        var sorted = game._times.Order().ToList();
        Console.WriteLine($"first_frame_ms={game._firstFrameMs:0} frame_ms={(sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2]):0.###}");
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine($"{Mode}: expected [WxH] [frames]");
        return 2;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, new Color(0xF3, 0xE5, 0xF5), 1f, 0);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        long now = Stopwatch.GetTimestamp();
        if (double.IsNaN(_firstFrameMs)) _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        else _times.Add((now - _last) * 1000.0 / Stopwatch.Frequency);
        _last = now;
        if (_times.Count + 1 >= _frames) Exit();
    }
}
