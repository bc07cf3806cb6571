using Tumbli.App;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.TestKit;

/// <summary>
/// The whole game in the program's own window, for what a person sees: the same session, its
/// frames drawn by the window's renderer at the size a test asks for and shot into files.
/// </summary>
/// <remarks>
/// Drawing in the software-rendered window costs far more than the frame itself, so a walk may
/// switch <see cref="DrawsEveryFrame"/> off: every frame still runs its input, updates, animations
/// and late updates, and only the drawing waits for the next <see cref="Shot"/>. Nothing of the
/// game reads what was drawn (the render callbacks only hand textures and matrices to renderers),
/// so the frames between shots play exactly as drawn ones.
/// </remarks>
public sealed partial class GameSession
{
    private GameWindow? _window;
    private bool _drawing;

    /// <summary>The window a session started with <see cref="StartInWindow"/> draws in.</summary>
    /// <exception cref="InvalidOperationException">The session is headless.</exception>
    public GameWindow Window => _window ?? throw new InvalidOperationException("a headless session has no window; start it with StartInWindow");

    /// <summary>Whether a window session draws every frame it steps (the default) or only the frames it shoots.</summary>
    public bool DrawsEveryFrame
    {
        get => _drawing;
        set
        {
            if (_window is not null && value != _drawing)
            {
                Draw(value);
            }
        }
    }

    /// <summary>
    /// Starts the game as <see cref="Start"/> does, in a window of <paramref name="width"/> ×
    /// <paramref name="height"/> on the test's display, every frame of it drawn there unless
    /// <paramref name="drawsEveryFrame"/> is false (then from the start on only the shots are drawn, as
    /// with <see cref="DrawsEveryFrame"/> off). With <paramref name="toMainMenu"/> false it hands back as
    /// soon as the framework's start-up has ended, for a test of the splash and the curtains over it.
    /// <paramref name="developer"/> starts it as the program's --developer option does;
    /// <paramref name="addScenes"/> changes the app's scenes as <see cref="Start"/>'s does.
    /// With <paramref name="picturesAtWindowSize"/> the pictures are drawn no finer than the window
    /// shows them, as the program draws them (those the build loads, before the window opens, at their
    /// files' size); without it at their files' size.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another session is alive, or no window can be opened (no display, a window already open).</exception>
    public static GameSession StartInWindow(string dataFolder, int width, int height, bool firstLaunch = false, bool toMainMenu = true, bool drawsEveryFrame = true, bool developer = false, Action<SceneCatalogue>? addScenes = null, bool picturesAtWindowSize = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var options = new AppOptions { DataFolder = dataFolder, CacheFolder = SharedPictureCache.Folder, Width = width, Height = height, Developer = developer, PicturesAtWindowSize = picturesAtWindowSize };
        return Open(options, app =>
        {
            addScenes?.Invoke(app.Host.Scenes.Catalogue);

            // Unthrottled: the test steps its own time, a frame rate would only wait.
            var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
            try
            {
                var session = new GameSession(app, null) { _window = window, _drawing = true };
                session.Draw(drawsEveryFrame);
                return session;
            }
            catch
            {
                window.Dispose();
                throw;
            }
        }, firstLaunch, toMainMenu);
    }

    /// <summary>
    /// Draws the window's picture as it stands (without advancing time), saves it to
    /// <paramref name="file"/> under the test output folder (its folder made when missing) and reads it back.
    /// </summary>
    /// <exception cref="SessionStepException">The picture was not saved or cannot be read back.</exception>
    public RgbaImage Shot(string file)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        var window = Window;
        var path = Path.Combine(AppContext.BaseDirectory, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var drawing = _drawing;
        Draw(true);
        try
        {
            if (!window.SaveScreenshot(path))
            {
                throw new SessionStepException($"the screenshot {path} was not saved; {Describe()}");
            }
        }
        finally
        {
            Draw(drawing);
        }

        return ImageCodec.TryDecode(File.ReadAllBytes(path), out var shot, out var error) ? shot! : throw new SessionStepException($"the screenshot {path} cannot be read back: {error}");
    }

    /// <summary>Puts the window's renderer into the frame or takes it out (its hook is the render system's own frame method).</summary>
    private void Draw(bool on)
    {
        if (on == _drawing)
        {
            return;
        }

        var renderer = Window.RenderSystem;
        if (on)
        {
            Host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render, renderer.RenderFrame);
        }
        else if (!Host.RemoveFrameHook(FramePhase.Render, renderer.RenderFrame))
        {
            throw new InvalidOperationException("the window's renderer is not in the frame's render phase");
        }

        _drawing = on;
    }
}
