using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Bootstrap;
using Galvor.Content;
using Galvor.Core;
using Galvor.Core.App;
using Galvor.Scenarios.Installers;
using Tumbli.App.Installers;
using Tumbli.App.Scenes;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Localization;
using Tumbli.Engine.Storage;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Bootstrap;

namespace Tumbli.App;

/// <summary>
/// Puts the game together on a host in a few steps of some tens of milliseconds each, so that the
/// window can draw the splash between them: the process-wide storage through
/// <see cref="ProcessStatics"/>; the host's engine systems (localisation, content, fonts, events)
/// through their own accessors; everything above the engine through the whole-run installers, which
/// run last.
/// </summary>
internal sealed class GameBuilder(AppOptions options, EngineHost host)
{
    private readonly BuildInfo _build = AppBuild.Create(options.Developer);
    private DataFolders? _folders;
    private string? _cacheFolder;
    private IStoredSettings? _settings;
    private DeviceIdentifier? _deviceId;
    private ContentLoader? _content;
    private ScenariosInstaller? _frame;
    private BootStrapInstaller? _root;

    /// <summary>Whether the pictures' drawing is done on worker threads (the window's way) instead of in the frame that loads them.</summary>
    public bool PicturesOnWorkers { get; init; }

    /// <summary>Whether the pictures are drawn at the scale the window shows them, following its size (the program's window's way; see <see cref="PictureScale"/>).</summary>
    public bool PicturesAtWindowSize { get; init; } = options.PicturesAtWindowSize;

    /// <summary>The game, once every step has run.</summary>
    public GameApp? App { get; private set; }

    private ProjectContext Project => ProjectContext.For(host);

    /// <summary>Runs the steps one by one, yielding after each the name of what it did.</summary>
    public IEnumerable<string> Steps()
    {
        OpenStorage();
        yield return "storage";
        InstallEngineSystems();
        yield return "localisation, content and fonts";
        AddFrameworkInstallers();
        yield return "core configuration and curtains";
        AddGameInstallers();
        yield return "sheets and scenes";
        AddShell();
        yield return "shell and debug menu";
        Project.Run();
        App = new GameApp(host, _folders!, _settings!, Project);
        yield return "whole-run installers";
    }

    /// <summary>Runs every step at once.</summary>
    public GameApp Build()
    {
        foreach (var _ in Steps())
        {
        }

        return App!;
    }

    private void OpenStorage()
    {
        host.Log.WriteToConsole = true;
        _folders = new DataFolders(GameApp.AppName, options.DataFolder, options.CacheFolder);
        (_settings, _cacheFolder) = GameStorage.Open(_folders, host.Log);
        _deviceId = new DeviceIdentifier(_settings, host.Log.Error);
        GameStorage.InstallStatics(_folders, _settings, _deviceId);
    }

    private void InstallEngineSystems()
    {
        var contentRoot = GameApp.ContentRoot;
        LocalizationManager.Install(host, Terms(contentRoot, host.Log));
        if (PicturesAtWindowSize)
        {
            PictureScale.Of(host).Follow(Tumbli.Engine.Rendering.Screen.Of(host));
        }

        _content = StandardContent.Install(host, contentRoot, _cacheFolder, AppTemplates.Create(host));

        // The first frame draws the start-up scene; the pictures the menus and the game's frame ask for
        // while the game is put together load behind it.
        _content.LoadsAfterFirstFrame = true;
        _content.PreparesOnWorkers = PicturesOnWorkers;
        GameFonts.Install(FontLibrary.Of(host), contentRoot);
        var events = host.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.SurviveSceneLoads();
    }

    private void AddFrameworkInstallers()
    {
        // The debug access code opens the debug menu in a developer's run only.
        var appServices = AppServicesSettings.Load(GameApp.ContentFile("config/" + AppServicesSettings.FileName)) with { UnlockDebugEnabled = _build.buildType == BuildType.Debug };
        Project.AddInstaller(new AppInstaller(host, _folders!, _settings!, _deviceId!, appServices));
        DialogsInstallers.AddTo(Project, host);
        _frame = SceneFlowInstaller.AddTo(Project, host, GameApp.ContentFile("config"), _settings!, _build);
    }

    private void AddGameInstallers()
    {
        ParentServicesInstallers.AddTo(Project, host, _folders!, _deviceId!);
        _root = BootStrapInstallerBuilder.Build(host, GameApp.ContentRoot, _build, options.VoiceLanguage);
        Project.AddInstaller(_root);
        host.Scenes.Catalogue = AppScenes.Create(new MainMenuContent(_content!, _root.MetaSheetDocument!, GameApp.ContentRoot), _build, options.VoiceLanguage);
    }

    private void AddShell()
    {
        GameShell.Create(host, _frame!.Transform, _content!, GameApp.ContentRoot).AddTo(Project, _frame);
        DebugMenuInstaller.AddTo(Project, host);
    }

    /// <summary>The term table of the content; one that leads out of the content folder is refused like a missing one, and the game runs without terms.</summary>
    internal static LocalizationManager Terms(string contentRoot, EngineLog log)
    {
        const string Table = "localization/terms.csv";
        try
        {
            return LocalizationManager.Load(ContentAddress.ResolveFile(contentRoot, Table), log);
        }
        catch (ArgumentException e)
        {
            log.Error($"Localisation table '{Table}' could not be read: {e.Message}");
            return LocalizationManager.WithoutTerms(log);
        }
    }
}
