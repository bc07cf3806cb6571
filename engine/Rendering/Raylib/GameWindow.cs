using Raylib_cs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// The native window: opens it, installs the Raylib backend and the render system on the host, and
/// runs one <see cref="EngineHost.Step"/> per displayed frame with the measured frame time (clamped
/// to <see cref="GameWindowOptions.MaxFrameSeconds"/>), keeping the host's <see cref="Screen"/> at the
/// window's size. Pointer input is polled by an input system through a <see cref="FramePhase.Input"/>
/// hook of the host; Raylib polls the devices when a frame is shown. Raylib has one window per process,
/// so only one game window can be open at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static GameWindow? s_open;

    private readonly RaylibRenderBackend _backend;
    private readonly RenderSystem _renderSystem;
    private bool _firstFrame = true;
    private bool _disposed;
    private int _frameRate;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> with the reason when no window can be opened (no display, a window already open).</summary>
    public GameWindow(EngineHost host, GameWindowOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        Options = options ?? new GameWindowOptions();
        if (s_open is not null)
        {
            throw new InvalidOperationException("A game window is already open; Raylib has one window per process.");
        }

        // Held until Raylib has its own connection: see DisplayCheck for why.
        using var display = DisplayCheck.Open();
        if (display.Failure is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        var flags = (ConfigFlags)0;
        if (Options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (Options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Math.Max(1, Options.Width), Math.Max(1, Options.Height), Options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException($"No display can be had: the window could not be opened on display '{Environment.GetEnvironmentVariable("DISPLAY")}'.");
        }

        s_open = this;
        if (Options.FullScreen && !Rl.IsWindowFullscreen())
        {
            Rl.ToggleFullscreen();
        }

        Rl.SetExitKey(KeyboardKey.Null);

        // Shown before a frame rate is set, so that presenting it does not wait for a frame's time.
        if (Options.OpeningColor is { } opening)
        {
            var colour = opening.ToColor32();
            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(colour.R, colour.G, colour.B, (byte)255));
            Rl.EndDrawing();
        }

        _frameRate = Math.Max(0, Options.TargetFps);
        Rl.SetTargetFPS(_frameRate);
        _backend = new RaylibRenderBackend(host.Log);
        _renderSystem = RenderSystem.Install(host, _backend);
        var screen = Screen.Of(host);
        screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        screen.Dpi = MonitorDpi() ?? Screen.DefaultDpi;
    }

    public EngineHost Host { get; }

    public GameWindowOptions Options { get; }

    public RenderSystem RenderSystem => _renderSystem;

    public RaylibRenderBackend Backend => _backend;

    /// <summary>True once the user closed the window or the host asked to quit.</summary>
    public bool ShouldClose => _disposed || Host.QuitRequested || Rl.WindowShouldClose();

    /// <summary>Runs frames until <see cref="ShouldClose"/>, then tells the host the application quits.</summary>
    public void Run()
    {
        while (!ShouldClose)
        {
            RunFrame();
        }

        if (!Host.QuitRequested)
        {
            Host.Quit();
        }
    }

    /// <summary>Runs one frame with the measured frame time (clamped); returns the delta used.</summary>
    public float RunFrame()
    {
        var fps = _frameRate > 0 ? _frameRate : 60;
        var dt = _firstFrame ? 1f / fps : Rl.GetFrameTime();
        if (!(dt >= 0f))
        {
            dt = 0f;
        }

        dt = MathF.Min(dt, Options.MaxFrameSeconds);
        RunFrame(dt);
        return dt;
    }

    /// <summary>Runs one frame with a given delta (tests step time themselves).</summary>
    public void RunFrame(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _firstFrame = false;
        FollowFrameRate();
        Screen.Of(Host).SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        try
        {
            Host.Step(deltaSeconds);
        }
        finally
        {
            _backend.Present();
        }
    }

    /// <summary>Draws a frame (without advancing time) and saves it as a PNG; false when it could not be saved (logged).</summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _backend.CaptureScreenshot(path);
        RunFrame(0f);
        return _backend.LastScreenshotSaved;
    }

    /// <summary>
    /// Takes up the program's frame rate (<see cref="ApplicationSettings.TargetFrameRate"/>) when it
    /// sets one; a window opened unthrottled (<see cref="GameWindowOptions.TargetFps"/> 0, as stepped
    /// runs open it) stays so.
    /// </summary>
    private void FollowFrameRate()
    {
        var wanted = Host.Application.TargetFrameRate;
        if (Options.TargetFps > 0 && wanted > 0 && wanted != _frameRate)
        {
            _frameRate = wanted;
            Rl.SetTargetFPS(wanted);
        }
    }

    // Pixels per inch of the window's monitor when it reports a believable physical size (virtual
    // screens report none or nonsense); null otherwise.
    private static float? MonitorDpi()
    {
        var monitor = Rl.GetCurrentMonitor();
        var millimetres = Rl.GetMonitorPhysicalWidth(monitor);
        var pixels = Rl.GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0)
        {
            return null;
        }

        var dpi = pixels / (millimetres / 25.4f);
        return dpi is >= 50f and <= 600f ? dpi : null;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        RaylibInput.Uninstall(Host);
        _renderSystem.Dispose();
        _backend.Dispose();
        Rl.CloseWindow();
        if (s_open == this)
        {
            s_open = null;
        }
    }
}
