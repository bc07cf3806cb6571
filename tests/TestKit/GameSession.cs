using EduTumbli.PlayerData;
using Galvor.Core;
using Tumbli.App;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.TestKit;

/// <summary>
/// The whole game, headless, for a test to play: the app's own composition root over a data folder
/// of the test's (its drawn pictures in the cache all sessions share, <see cref="SharedPictureCache"/>),
/// with the shipped content, the recording render backend, the silent sound device and a scripted
/// mouse. <see cref="Start"/> runs the app's start-up until the main menu is up, as a
/// child would find it; a test then runs a scene, finds its objects, taps and drags them and steps
/// frames until what it waits for has happened. Every step that waits has a frame limit, and one
/// that runs out says what it waited for and what the scene has.
/// <code>
/// using var session = GameSession.Start(folder.Path);
/// var game = session.PlayLetterGame("TapSymbol", "English", "B");
/// game.WaitForRound(0);
/// session.Tap(session.WaitFor("Letter"));
/// Assert.True(game.WaitForResult().Completed);   // and back on the main menu
/// </code>
/// </summary>
/// <remarks>
/// The app installs the storage layer's process-wide state; disposing the session resets it. Only one
/// session may be alive at a time, so the tests that start one run in the serial collection.
/// </remarks>
public sealed partial class GameSession : IDisposable
{
    /// <summary>Ten seconds of frames: what a wait allows unless the test says otherwise.</summary>
    public const int DefaultFrameLimit = 600;

    private static int s_alive;

    private readonly ScriptedPointerSource _pointer = new();
    private readonly NullRenderBackend? _screen;
    private bool _disposed;

    private GameSession(GameApp app, NullRenderBackend? screen)
    {
        App = app;
        _screen = screen;
        PointerInput.Of(Host).Source = _pointer;
    }

    public GameApp App { get; }

    public EngineHost Host => App.Host;

    /// <summary>What was drawn in the latest frame of a headless session.</summary>
    /// <exception cref="InvalidOperationException">The session draws in a window (take a <see cref="Shot"/> instead).</exception>
    public NullRenderBackend Screen => _screen ?? throw new InvalidOperationException("a session in a window draws to the window, not to a recording; take a shot instead");

    /// <summary>The scene that is running now.</summary>
    public Scene Scene => Host.Scenes.ActiveScene;

    /// <summary>
    /// Starts the game on <paramref name="dataFolder"/> (a folder of the test's, kept between two sessions
    /// of one test when it checks what was stored) and runs the start-up until the main menu is up.
    /// <paramref name="addScenes"/> adds scenes of the test's own beside the app's. A session plays a
    /// child who has opened the game before, so the first launch's guiding hand stays away, unless
    /// <paramref name="firstLaunch"/> asks for the very first visit. The voice is the game's own
    /// unless <paramref name="voiceLanguage"/> names another ("en"). <paramref name="developer"/> starts
    /// it as the program's --developer option does. <paramref name="wrapScreen"/>, when given, puts a
    /// backend of the caller's between the render system and the recording (a benchmark's meter); the
    /// recording stays <see cref="Screen"/>. <paramref name="screenSize"/> gives the screen another
    /// size than the recording's own from the start (a 4:3 screen, say), as a window of that size would.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another session is still alive.</exception>
    public static GameSession Start(string dataFolder, Action<SceneCatalogue>? addScenes = null, bool firstLaunch = false, string? voiceLanguage = null, bool developer = false, Func<NullRenderBackend, IRenderBackend>? wrapScreen = null, (int Width, int Height)? screenSize = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var options = new AppOptions { DataFolder = dataFolder, CacheFolder = SharedPictureCache.Folder, Developer = developer };
        if (screenSize is { } size)
        {
            options = options with { Width = size.Width, Height = size.Height };
        }

        return Open(voiceLanguage is null ? options : options with { VoiceLanguage = voiceLanguage }, app =>
        {
            var screen = new NullRenderBackend();
            if (screenSize is { } size)
            {
                Tumbli.Engine.Rendering.Screen.Of(app.Host).SetSize(size.Width, size.Height);
            }

            RenderSystem.Install(app.Host, wrapScreen?.Invoke(screen) ?? screen);
            addScenes?.Invoke(app.Host.Scenes.Catalogue);
            return new GameSession(app, screen);
        }, firstLaunch, toMainMenu: true, sizedScreen: screenSize is not null);
    }

    /// <summary>A whole-run service, as the game's own code receives it.</summary>
    public T Resolve<T>()
        where T : class => App.Project.Container.Resolve<T>();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _window?.Dispose();
            App.Dispose();
        }
        finally
        {
            ProcessStatics.Reset();
            Volatile.Write(ref s_alive, 0);
        }
    }

    /// <summary>
    /// A host for the app; for pictures drawn at the window's size its screen has the window's size
    /// from the start, as the program's has (its window opens before the game is built), so that what
    /// the build loads is drawn at that size too.
    /// </summary>
    private static EngineHost HostFor(AppOptions options, bool sizedScreen)
    {
        var host = new EngineHost();
        if (options.PicturesAtWindowSize || sizedScreen)
        {
            Tumbli.Engine.Rendering.Screen.Of(host).SetSize(options.Width, options.Height);
        }

        return host;
    }

    /// <summary>Creates the app, lets <paramref name="attach"/> give it its screen and runs the start-up; a failure on the way leaves no session alive.</summary>
    private static GameSession Open(AppOptions options, Func<GameApp, GameSession> attach, bool firstLaunch, bool toMainMenu, bool sizedScreen = false)
    {
        if (Interlocked.Exchange(ref s_alive, 1) == 1)
        {
            throw new InvalidOperationException("Another game session is still alive: sessions share the process-wide storage, so the tests that start one belong to one serial collection.");
        }

        GameApp? app = null;
        GameSession? session = null;
        try
        {
            app = GameApp.Create(options, HostFor(options, sizedScreen));

            // The log is kept for the failure messages; on the console it would bury the test's own output.
            app.Host.Log.WriteToConsole = false;
            session = attach(app);
            session.RunStartUp(firstLaunch, toMainMenu);
            return session;
        }
        catch
        {
            if (session is null)
            {
                app?.Dispose();
                ProcessStatics.Reset();
                Volatile.Write(ref s_alive, 0);
            }
            else
            {
                session.Dispose();
            }

            throw;
        }
    }

    private void RunStartUp(bool firstLaunch, bool toMainMenu)
    {
        App.Start();

        // The start-up reads the flag only once its splash is over, so setting it here is in time.
        if (!firstLaunch)
        {
            Resolve<IFirstLaunchCheck>().SaveFirstLaunchCompleted();
        }

        StartUpWait.StepUntilStarted(App, () => Step(), Describe);
        if (toMainMenu)
        {
            WaitForScene(MetaGameNames.MainMenu);
        }
    }
}
