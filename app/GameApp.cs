using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Bootstrap;
using Galvor.Core;
using Galvor.Core.App;
using Galvor.Storage;
using Tumbli.App.Scenes;
using Galvor.Content;
using Tumbli.App.Installers;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Audio.Raylib;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input.Raylib;
using Tumbli.Engine.Localization;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Storage;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Bootstrap;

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

    private GameApp(EngineHost host, DataFolders folders, IStoredSettings settings, ProjectContext project)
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

    /// <summary>The same on a host made beforehand (the program's window opens on it before the game is built).</summary>
    public static GameApp Create(AppOptions options, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Log.WriteToConsole = true;
        var folders = new DataFolders(AppName, options.DataFolder);
        var (settings, cacheFolder) = OpenStorage(folders, host.Log);
        var deviceId = new DeviceIdentifier(settings, host.Log.Error);
        InstallStorage(folders, settings, deviceId);

        LocalizationManager.Install(host, Path.Combine(ContentRoot, "localization", "terms.csv"));
        var content = StandardContent.Install(host, ContentRoot, cacheFolder, AppTemplates.Create(host));

        // The first frame draws the start-up scene; the pictures the menus and the game's frame ask for
        // while the game is put together load behind it.
        content.LoadsAfterFirstFrame = true;
        GameFonts.Install(FontLibrary.Of(host), ContentRoot);
        var events = host.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.SurviveSceneLoads();

        var project = ProjectContext.For(host);
        var build = AppBuild.Create();

        // The debug access code opens the debug menu in a debug build only.
        var appServices = AppServicesSettings.Load(Path.Combine(ContentRoot, "config", AppServicesSettings.FileName)) with { UnlockDebugEnabled = build.buildType == BuildType.Debug };
        project.AddInstaller(new AppInstaller(host, folders, settings, deviceId, appServices));
        DialogsInstallers.AddTo(project, host);
        var frame = SceneFlowInstaller.AddTo(project, host, Path.Combine(ContentRoot, "config"), settings, build);
        ParentServicesInstallers.AddTo(project, host, folders, deviceId);
        var root = BootStrapInstallerBuilder.Build(host, ContentRoot, build);
        project.AddInstaller(root);
        host.Scenes.Catalogue = AppScenes.Create(new MainMenuContent(content, root.MetaSheetDocument!, ContentRoot));
        GameShell.Create(host, frame.Transform, content, ContentRoot).AddTo(project, frame);
        DebugMenuInstaller.AddTo(project, host);
        project.Run();
        return new GameApp(host, folders, settings, project);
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

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Every stored record is an entry of the stored settings, enciphered with the keys of the build
    /// settings shipped in the content; this is set before anything can load a record.
    /// </summary>
    /// <exception cref="InvalidOperationException">The build settings file is missing or incomplete; the message names it.</exception>
    private static void InstallStorage(DataFolders folders, IStoredSettings settings, DeviceIdentifier deviceId)
    {
        var keys = StorageKeys.Load(Path.Combine(ContentRoot, "config", "build-settings.json"));
        ProcessStatics.InstallStorage(settings, folders, () => deviceId.Value, keys, new StorageFactory<PrefsStorage>());
    }

    /// <summary>
    /// The stored settings and the pictures' cache folder. A data folder that cannot be written runs
    /// the game on settings in memory (a copy of what the file holds, when it can still be read), a
    /// cache folder that cannot be written on pictures drawn anew each time; the run says so once,
    /// here, instead of failing at every write.
    /// </summary>
    private static (IStoredSettings Settings, string? CacheFolder) OpenStorage(DataFolders folders, EngineLog log)
    {
        var dataProblem = folders.PersistentDataWriteProblem();
        var cacheProblem = folders.CacheWriteProblem();
        var settings = dataProblem is null ? OpenSettings(folders, log) : ReadOnlySettings(folders, log);
        var cacheFolder = cacheProblem is null ? folders.CachePath : null;
        if (dataProblem is not null)
        {
            log.Warning($"The data folder cannot be written ({dataProblem}): this run keeps progress in memory only{(cacheProblem is null ? "" : " and draws pictures without a cache")}.");
        }
        else if (cacheProblem is not null)
        {
            log.Warning($"The cache folder cannot be written ({cacheProblem}): this run draws pictures without a cache.");
        }

        return (settings, cacheFolder);
    }

    private static IStoredSettings ReadOnlySettings(DataFolders folders, EngineLog log)
    {
        try
        {
            return new StoredSettings(folders.PersistentDataPath, log.Error).InMemoryCopy();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be made, or holds a bad file it cannot move aside: nothing to copy.
            return new InMemoryStoredSettings();
        }
    }

    /// <summary>
    /// The stored settings file. When it cannot be opened (a corrupt file that cannot even be moved
    /// aside), the game runs on settings in memory and leaves the file as it is, so nothing stored is lost.
    /// </summary>
    private static IStoredSettings OpenSettings(DataFolders folders, EngineLog log)
    {
        try
        {
            return new StoredSettings(folders.PersistentDataPath, log.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings could not be opened, progress is kept in memory this time: {e.Message}");
            return new InMemoryStoredSettings();
        }
    }
}
