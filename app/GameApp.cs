using Galvor.Content;
using Galvor.Core;
using Tumbli.App.Scenes;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Audio.Raylib;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input.Raylib;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Storage;

namespace Tumbli.App;

/// <summary>
/// The composition root: one engine host with the user's folders, stored settings and the scene
/// catalogue, started on the scene "Bootstrap". The program and the window tests build the game
/// through this one class, so a test exercises what a player runs.
/// </summary>
public sealed class GameApp : IDisposable
{
    public const string AppName = "Tumbli";
    public const string FirstScene = "Bootstrap";
    public const float FrameSeconds = 1f / 60f;

    internal GameApp(EngineHost host, DataFolders folders, IStoredSettings settings, ProjectContext project)
    {
        Host = host;
        Project = project;
        Folders = folders;
        Settings = settings;
    }

    public EngineHost Host { get; }

    /// <summary>The whole-run dependency-injection context.</summary>
    public ProjectContext Project { get; }

    public DataFolders Folders { get; }

    public IStoredSettings Settings { get; }

    /// <summary>
    /// Builds the game in three steps, one way each: the process-wide storage through
    /// <see cref="ProcessStatics"/>; the host's engine systems (scenes, localisation, content, events)
    /// through their own accessors; and everything above the engine through the whole-run installers,
    /// from which every service is injected.
    /// </summary>
    public static GameApp Create(AppOptions options) => Create(options, new EngineHost());

    /// <summary>The same on a host made beforehand.</summary>
    public static GameApp Create(AppOptions options, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new GameBuilder(options, host).Build();
    }

    /// <summary>
    /// The window's way: the splash (its title and build label) is loaded and drawn by
    /// <paramref name="drawFrame"/> first, and the game is put together behind it, a frame drawn
    /// after each step and then until what the build asked for has loaded. The splash's scenario
    /// waits until <see cref="StartSplash"/>.
    /// </summary>
    public static GameApp CreateBehindSplash(AppOptions options, EngineHost host, Action drawFrame)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(drawFrame);
        host.Scenes.Catalogue = AppScenes.Splash(AppBuild.Create(options.Developer));
        host.Scenes.LoadScene(FirstScene);
        drawFrame();
        // In a window the pictures are drawn on workers, so that a first launch, with an empty cache,
        // does not hold the splash's frames for seconds; what the build asked for (the menus' tiles
        // among it) is loaded before the splash's scenario may run, so the main menu finds it. They are
        // drawn no finer than the window shows them.
        var builder = new GameBuilder(options, host) { PicturesOnWorkers = !options.Headless, PicturesAtWindowSize = options.PicturesAtWindowSize || !options.Headless };
        foreach (var _ in builder.Steps())
        {
            drawFrame();
        }

        while (ContentLoader.Of(host) is { IsLoading: true })
        {
            drawFrame();
        }

        return builder.App!;
    }

    /// <summary>
    /// The game's window: titled with the game's name, at the size the options ask for, opening on
    /// the sky the start-up scene is drawn over.
    /// </summary>
    public static GameWindowOptions WindowOptions(AppOptions options) => new()
    {
        Title = AppName,
        Width = options.Width,
        Height = options.Height,
        FullScreen = options.FullScreen,
        OpeningColor = AppScenes.BootstrapBackground,
    };

    /// <summary>The authored content (sheets, pictures, voice), copied next to the program at build time.</summary>
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A file or folder of the content ("config/app-services.json"), through the content folder's one containment check.</summary>
    /// <exception cref="ArgumentException">The name leads out of the content folder (a symbolic link to elsewhere); the message names it.</exception>
    public static string ContentFile(string relative) => ContentAddress.ResolveFile(ContentRoot, relative);

    /// <summary>
    /// The window's mouse, touch and keyboard, and the sound card (or a silent device that keeps time
    /// when there is none). Headless runs and tests leave them out and script their input.
    /// </summary>
    public void AttachDevices()
    {
        RaylibInput.Install(Host);
        AudioSystem.For(Host).UseDevice(RaylibAudioDevice.Open(Host.Log));
    }

    /// <summary>Loads the first scene; it is built on the next frame.</summary>
    public SceneLoadOperation Start() => Host.Scenes.LoadScene(FirstScene);

    /// <summary>Lets the splash loaded by <see cref="CreateBehindSplash"/> run its scenario, now that the game is built.</summary>
    public void StartSplash() => Host.FindObjectOfType<SplashHold>()?.Release();

    public void Dispose() => Host.Dispose();
}
