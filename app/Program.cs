using System.Diagnostics;
using EduTumbli.GameCore.Content;
using Galvor.Bootstrap;
using Galvor.Content;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Text;

namespace Tumbli.App;

public static class Program
{
    /// <summary>Said once the window shows its first frame, the start-up scene's sky; the start-up benchmark times the game by it.</summary>
    public const string FirstFrameShown = "Window: first frame shown";

    /// <summary>Said once the start-up scene itself has been drawn.</summary>
    public const string SplashSceneShown = "Window: splash scene shown";

    /// <summary>The longest a frame drawn between two steps of the build behind the splash counts for.</summary>
    private const double MaxBuildFrameSeconds = 1.0;

    public static int Main(string[] args)
    {
        // First, while the runtime's few threads are all there are (see NativeHeap).
        NativeHeap.SetUp();
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        return options.Headless ? RunHeadless(options) : RunInWindow(options);
    }

    private static int RunHeadless(AppOptions options)
    {
        var host = new EngineHost();
        if (Create(options, host) is not { } app)
        {
            host.Dispose();
            return 1;
        }

        using (app)
        {
            app.Start();
            var frames = options.Frames ?? 60;
            for (var i = 0; i < frames && !app.Host.QuitRequested; i++)
            {
                app.Host.Step(GameApp.FrameSeconds);
            }
        }

        return 0;
    }

    /// <summary>
    /// The window opens before the game is built, on the sky the start-up scene is drawn over, so
    /// that the game is on the screen while its services are put together.
    /// </summary>
    private static int RunInWindow(AppOptions options)
    {
        var host = new EngineHost();
        host.Log.WriteToConsole = true;
        PrepareSplashLabel(host, options);
        GameWindow window;
        try
        {
            window = new GameWindow(host, GameApp.WindowOptions(options));
        }
        catch (InvalidOperationException e)
        {
            host.Dispose();
            Console.Error.WriteLine($"Tumbli could not open its window: {e.Message} (--headless runs without one)");
            return 1;
        }

        host.Log.Info(FirstFrameShown);
        var app = CreateBehindSplash(options, host, window);
        try
        {
            if (app is null)
            {
                return 1;
            }

            app.AttachDevices();

            // Pictures and sounds are read and decoded beside the frame, so that no frame of the
            // running game waits for them (stepped runs keep them in the frame, to count on them),
            // and a picture left undrawn for seconds keeps no decoded copy beside its file.
            var content = ContentLoader.Of(host)!;
            content.LoadsOffTheFrame = true;
            content.LetsIdlePicturesGo = true;
            PrepareLetters(host);
            app.StartSplash();
            if (options.Frames is { } count)
            {
                for (var i = 1; i < count && !window.ShouldClose; i++)
                {
                    window.RunFrame();
                }
            }
            else
            {
                window.Run();
            }
        }
        finally
        {
            // The window lets go of the host's render system before the host goes.
            window.Dispose();
            host.Dispose();
        }

        return 0;
    }

    /// <summary>
    /// Loads the default font and rasterises the glyphs of the build label and the title on a worker
    /// while the window opens, so that the splash's first frame does not spend a few milliseconds a
    /// glyph on them. The atlas is made to be filled from several threads; a glyph the first frame
    /// needs before the worker reached it is drawn there.
    /// </summary>
    private static void PrepareSplashLabel(EngineHost host, AppOptions options)
    {
        var fonts = FontLibrary.Of(host);
        var label = BootStrapBuildInfo.LabelOf(AppBuild.Create(options.Developer)) + AppScenes.Title;
        _ = Task.Run(() => fonts.DefaultFont.Atlas.Prepare(label));
    }

    /// <summary>
    /// Rasterises the letters of both alphabets and the digits in the default and the reading font
    /// on a worker while the splash runs: the alphabet screen shows them all at once, and drawn there
    /// they took some 100 ms of one frame.
    /// </summary>
    public static void PrepareLetters(EngineHost host)
    {
        const string Letters = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя"
            + "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        var fonts = FontLibrary.Of(host);
        var reading = fonts.TryGetFont(GameFonts.ReadingFont, out var font) ? font : null;
        _ = Task.Run(() =>
        {
            fonts.DefaultFont.Atlas.Prepare(Letters);
            reading?.Atlas.Prepare(Letters);
        });
    }

    /// <summary>
    /// Each scene switch gives back what its load left behind, once the load is over (some 15 ms
    /// behind the curtain): the collector's committed heap falls from about twice the live heap to it,
    /// and the program at the main menu holds some 22 MB less (279 against 301 MB resident, measured side by side).
    /// </summary>
    private static void GiveMemoryBackAfterLoads(EngineHost host) => host.Application.GivesMemoryBackAfterLoads = true;

    /// <summary>The game on the host; none (said on the error output, the host left to its owner) when its whole-run bindings do not go together.</summary>
    private static GameApp? Create(AppOptions options, EngineHost host)
    {
        GiveMemoryBackAfterLoads(host);
        return Guarded(() => GameApp.Create(options, host));
    }

    /// <summary>The same behind the splash, drawn in the window first and again between the steps of the build.</summary>
    private static GameApp? CreateBehindSplash(AppOptions options, EngineHost host, GameWindow window)
    {
        GiveMemoryBackAfterLoads(host);
        var splashShown = false;
        var sinceLastFrame = Stopwatch.StartNew();
        return Guarded(() => GameApp.CreateBehindSplash(options, host, () =>
        {
            // The splash's least stay counts from its first frame in the host's time, so a long step
            // of the build passes as long there too, not as one frame of the window's clamped length.
            var seconds = Math.Min(sinceLastFrame.Elapsed.TotalSeconds, MaxBuildFrameSeconds);
            sinceLastFrame.Restart();
            window.RunFrame((float)seconds);
            if (!splashShown)
            {
                splashShown = true;
                host.Log.Info(SplashSceneShown);
            }
        }));
    }

    private static GameApp? Guarded(Func<GameApp> create)
    {
        try
        {
            return create();
        }
        catch (Exception e)
        {
            // A wiring fault of the whole-run bindings: say what is missing instead of a stack dump.
            Console.Error.WriteLine($"Tumbli could not start: {e.Message}");
            return null;
        }
    }
}
