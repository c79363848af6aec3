using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetalSalon.Desktop.Art;
using PetalSalon.Desktop.Cli;
using PetalSalon.Desktop.Platform;
using PetalSalon.Desktop.Rendering;
using PetalSalon.Engine;
using Color = Microsoft.Xna.Framework.Color;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace PetalSalon.Desktop.Hosting;

/// <summary>
/// The game in a MonoGame window: a resizable portrait window whose picture keeps 9:16 with soft
/// bars around it, F11 for full screen, Escape as the back key, the mouse (and touch, which SDL
/// turns into the same mouse state) as the pointer. Each frame steps the world, then draws its
/// draw list at the window's size.
/// </summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    public const string Title = "Petal Salon";
    private const string IconPath = "art/icon.svg";

    private readonly StartingSession _starting;
    private readonly HostOptions _options;
    private GameSession _session = null!;
    private volatile bool _stopRequested;
    private readonly GraphicsDeviceManager _graphics;
    private readonly bool _offscreen;
    private readonly DrawList _list = new();
    private ArtLibrary _art = null!;
    private FontLibrary _fonts = null!;
    private DrawListRenderer _renderer = null!;
    private RenderTarget2D? _target;
    private SpriteBatch _present = null!;
    private WindowIcon _icon = null!;
    private SceneArt _sceneArt = null!;
    private bool _firstFrameReported;
    private bool _resizing;
    private Point? _windowedSize;
    private FramePacer? _pacer;
    private DateTime _deviceReady;
    private TimeSpan _sessionWait;

    /// <summary>The window for a session already started; <paramref name="art"/> is the art already
    /// being prepared for it (made here when not given).</summary>
    public WindowHost(GameSession session, HostOptions options, bool offscreen, SceneArt? art = null)
        : this(StartingSession.Of(session, options, art), options, offscreen) { }

    /// <summary>The window for a session that is still starting; the window is made meanwhile,
    /// and the session is taken over once the graphics device exists.</summary>
    public WindowHost(StartingSession starting, HostOptions options, bool offscreen)
    {
        _starting = starting;
        _options = options;
        _offscreen = offscreen;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            // Timed runs (--frames) go as fast as they can; play follows the display.
            SynchronizeWithVerticalRetrace = options.Frames == null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        SdlInputTap.Install(); // SDL is up once the game exists
    }

    /// <summary>The session being played, once the window has taken it over.</summary>
    public GameSession Session => _session;

    /// <summary>Ends the run after the frame under way (after the first frame when the session is
    /// still starting); safe to call from any thread.</summary>
    public void RequestStop() => _stopRequested = true;

    protected override void Initialize()
    {
        // The graphics device exists; the session has been starting meanwhile. A start that
        // failed (its message printed) ends the run here, while the window is still hidden.
        _deviceReady = DateTime.Now;
        var (session, art, exitCode) = _starting.Wait();
        _sessionWait = DateTime.Now - _deviceReady;
        if (session == null || art == null) throw new StartingSession.FailedException(exitCode);
        _session = session;
        _sceneArt = art;
        // Window focus is the desktop's foreground and background, which the ads stand-in reports;
        // MonoGame made the window active just before this, which is reported here.
        Activated += (_, _) => _session.World.Ads.NotifyAppState(Engine.Ads.AppState.Foreground);
        Deactivated += (_, _) => _session.World.Ads.NotifyAppState(Engine.Ads.AppState.Background);
        if (IsActive) _session.World.Ads.NotifyAppState(Engine.Ads.AppState.Foreground);
        base.Initialize();
    }

    /// <summary>Size the picture is drawn at: the window's client area (the requested size on the
    /// offscreen driver, whose own back buffer is fixed).</summary>
    private Point DrawSize => _offscreen
        ? new Point(_options.WindowWidth, _options.WindowHeight)
        : new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    private bool UsesTarget => _offscreen || _options.ScreenshotPath != null;

    protected override void LoadContent()
    {
        var world = _session.World;
        var content = world.Options.ContentRoot;
        var cache = new RasterCache(DataFolders.ArtCache(_options.DataDir));
        _icon = new WindowIcon(content, IconPath, cache, world.Log);
        _art = new ArtLibrary(GraphicsDevice, _sceneArt.Preparer, world.Log);
        _sceneArt.Attach(_art);
        _fonts = new FontLibrary(content, world.Log);
        _renderer = new DrawListRenderer(GraphicsDevice, _art, _fonts, plain: _options.PlainDrawing);
        _present = new SpriteBatch(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        _icon.ApplyWhenReady(Window.Handle);
        var display = Letterbox.Fit(DrawSize.X, DrawSize.Y);
        SdlInputTap.Drain(input => Take(input, display));

        if (_stopRequested) _session.RequestStop();
        if (_session.ShouldStop) return; // the last frame is drawn; the window is closing
        _session.SetScreenSize(display.Width, display.Height);
        if (!_session.HasReplay) ReportPointerNow(display);
        _session.Step(_session.FrameTime((float)gameTime.ElapsedGameTime.TotalSeconds));
        base.Update(gameTime);
    }

    /// <summary>One key press or click as SDL delivered it; each press and release goes to the
    /// game in order, so a tap shorter than a frame is not lost.</summary>
    private void Take(TappedInput input, Rectangle display)
    {
        switch (input.Kind)
        {
            case TappedKind.Key when input.Scancode == SdlInputTap.F11Scancode:
                ToggleFullScreen();
                break;
            case TappedKind.Key when input.Scancode == SdlInputTap.EscapeScancode:
                _session.World.Input.PressBack();
                break;
            case TappedKind.Press or TappedKind.Release when !_session.HasReplay:
                _session.World.Input.SetPointer(ToGame(display, input.X, input.Y), input.Kind == TappedKind.Press);
                break;
        }
    }

    /// <summary>F11: full screen, and back to the size the window had before it.</summary>
    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _graphics.ToggleFullScreen();
            return;
        }
        _graphics.ToggleFullScreen();
        if (_windowedSize is not { } size) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    /// <summary>Where the pointer is now: SDL's own mouse state, which keeps moving during a drag
    /// (MonoGame's freezes under X11).</summary>
    private void ReportPointerNow(Rectangle display)
    {
        var (x, y, down) = Sdl.MouseState();
        _session.World.Input.SetPointer(ToGame(display, x, y), down);
    }

    /// <summary>A window position in the game's picture pixels: inside the letterboxed display,
    /// less the banner's strip above the picture.</summary>
    private System.Numerics.Vector2 ToGame(Rectangle display, int x, int y)
    {
        var picture = _session.World.Rendering.Picture;
        return Letterbox.ToPicture(display, x, y) - new System.Numerics.Vector2(picture.X, picture.Y);
    }

    protected override void Draw(GameTime gameTime)
    {
        var size = DrawSize;
        var display = Letterbox.Fit(size.X, size.Y);
        FrameSource.Build(_session.World, _list, display);
        _sceneArt.BeforeDraw(_list);

        if (UsesTarget)
        {
            EnsureTarget(size);
            GraphicsDevice.SetRenderTarget(_target);
            _renderer.Render(_list, display);
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(DrawListRenderer.BarColor);
            _present.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
            _present.Draw(_target, Vector2.Zero, Color.White);
            _present.End();
        }
        else
        {
            _renderer.Render(_list, display);
        }

        if (_session.ShouldStop)
        {
            if (_options.ScreenshotPath != null) SaveScreenshot(_options.ScreenshotPath);
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>Raised after each frame is presented (the scenes benchmark times frames with it).</summary>
    public event Action? FrameShown;

    protected override void EndDraw()
    {
        base.EndDraw();
        // The first picture is on the screen from here: the start is timed to this point (as the
        // start-up benchmark's bare window is), not to the clean-up after it.
        var shown = _firstFrameReported ? default : DateTime.Now;
        _sceneArt.AfterDraw();
        FrameShown?.Invoke();
        // Timed runs (--frames) go as fast as they can; play keeps to the display's rate.
        if (_options.Frames == null)
        {
            if (_pacer == null)
            {
                int displayRate = Sdl.RefreshRate(Window.Handle);
                _pacer = new FramePacer(displayRate);
                _session.World.Log.Info($"frames held to {_pacer.Rate} a second (the display says {(displayRate > 0 ? $"{displayRate} Hz" : "nothing")})");
            }
            _pacer.WaitForNextFrame();
        }
        if (_firstFrameReported) return;
        _firstFrameReported = true;
        // The start's two halves meet when the device is ready: which of them kept the other waiting.
        var started = Process.GetCurrentProcess().StartTime;
        _session.World.Log.Info($"first frame drawn {(shown - started).TotalMilliseconds:0} ms after start " +
            $"({_art.Rasterized} pictures rasterised, {_art.CacheHits} from the cache); the graphics device was ready " +
            $"after {(_deviceReady - started).TotalMilliseconds:0} ms, then waited {_sessionWait.TotalMilliseconds:0} ms for the session");
    }

    private void EnsureTarget(Point size)
    {
        if (_target != null && _target.Width == size.X && _target.Height == size.Y) return;
        _target?.Dispose();
        _target = new RenderTarget2D(GraphicsDevice, size.X, size.Y, false, SurfaceFormat.Color,
            DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
    }

    private void SaveScreenshot(string path)
    {
        if (_target == null) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            _target.SaveAsPng(file, _target.Width, _target.Height);
            _session.World.Log.Info($"screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _session.World.Log.Error($"cannot save the screenshot {path}: {e.Message}");
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || _offscreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    protected override void UnloadContent()
    {
        _renderer.Dispose();
        _fonts.Dispose();
        _art.Dispose();
        _target?.Dispose();
        _present.Dispose();
    }
}
