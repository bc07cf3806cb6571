using EduTumbli.PlayerData;
using IBootstrapService = Galvor.Bootstrap.IBootstrapService;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame.Bootstrap;

/// <summary>
/// The splash scene's scenario over the player's records in a stored-settings file of the test's,
/// with a framework start-up the test completes, curtains that load in a set time, and a journal
/// of the music, the waits and the switches in the order they came.
/// </summary>
public sealed class StartUpStage : IDisposable
{
    private readonly StorageWorld _storage;
    private readonly Container _container = new();
    private readonly PromiseCompletionSource _initialized = new();

    /// <param name="settingsFile">The stored settings; a second stage over the same file is the next start.</param>
    /// <param name="transitionsLoadSeconds">Seconds of real time the curtains take to load.</param>
    /// <param name="now">The wall clock's moment.</param>
    /// <param name="document">The configuration; the shipped sheets when none.</param>
    public StartUpStage(string settingsFile, float transitionsLoadSeconds, DateTimeOffset now, RawSheetDocumentReadonly? document = null)
    {
        _storage = new StorageWorld(new StoredSettings(settingsFile));
        Settings = new SettingsModel();
        PassedGames = new PassedGamesModel();
        Settings.Load();
        PassedGames.Load();
        Switcher = new RecordingScenesSwitcher(Journal);
        _container.BindInstance<IScenesTransitionService>(new LoadingTransitions(Journal, transitionsLoadSeconds));
        _container.BindInstance<IScenesSwitcher>(Switcher);
        _container.BindInstance<ICommonSettingsConfigDataProvider>(new CommonSettingsConfigDataProvider(document ?? Content.ContentData.Shared.Document));
        _container.BindInstance<IScenesMusicService>(new JournalMusic(Journal));
        _container.BindInstance(Settings);
        FirstLaunch = new MiniGamesPassedResolver(PassedGames);
        _container.BindInstance<IFirstLaunchCheck>(FirstLaunch);
        _container.BindInstance<IBootstrapService>(new HeldStartUp(Journal, _initialized.promise));
        _container.BindInstance<ICoreConfigService>(new UnreadConfig());
        _container.BindInstance<TimeProvider>(new FixedTime(now));
        Scenario = Host.CreateObject("StartUp").AddComponent<BootStrapScenario>();
        _container.Inject(Scenario);
    }

    public EngineHost Host => _storage.World.Host;

    public List<string> Journal { get; } = [];

    public RecordingScenesSwitcher Switcher { get; }

    public BootStrapScenario Scenario { get; }

    public SettingsModel Settings { get; }

    public PassedGamesModel PassedGames { get; }

    public IFirstLaunchCheck FirstLaunch { get; }

    /// <summary>The framework's start-up ends now.</summary>
    public void CompleteStartUp()
    {
        Journal.Add("framework started");
        _initialized.SetResult();
    }

    /// <summary>Steps frames until the main menu is asked for, or the frame limit; the game time it then is.</summary>
    public float StepUntilSwitch(int frames = 1200)
    {
        for (var i = 0; i < frames && Switcher.Switches.Count == 0; i++)
        {
            Host.Step(1f / 60f);
        }

        return Host.Time.Time;
    }

    public void Dispose()
    {
        _container.Dispose();
        _storage.Dispose();
    }

    private sealed class LoadingTransitions(List<string> journal, float seconds) : IScenesTransitionService
    {
        public void LoadTransitions(IReadOnlyList<string> ids)
        {
        }

        public void ReleaseTransitions()
        {
        }

        public Galvor.Core.BoolAnimator GetDefaultTransition() => throw new NotSupportedException();

        public Galvor.Core.BoolAnimator GetTransition(string? id) => throw new NotSupportedException();

        public Promise WaitForTransitionsLoad()
        {
            journal.Add("wait for the curtains");
            return Timeline.Delay(seconds, unscaled: true);
        }
    }

    private sealed class JournalMusic(List<string> journal) : IScenesMusicService
    {
        public void Play(string? trackId) => journal.Add($"music {trackId}");

        public void StopIfTrackIsDifferent(string? trackId)
        {
        }

        public void Reload()
        {
        }
    }

    private sealed class HeldStartUp(List<string> journal, Promise initialized) : IBootstrapService
    {
        public Promise WaitInitialize()
        {
            journal.Add("wait for the framework");
            return initialized;
        }
    }

    private sealed class UnreadConfig : ICoreConfigService
    {
        public CoreConfigStatus Status => throw new NotSupportedException("The start-up reads nothing of the core configuration.");

        public CoreConfigData Config => throw new NotSupportedException("The start-up reads nothing of the core configuration.");

        public CoreConfigPrivateData PrivateConfig => throw new NotSupportedException("The start-up reads nothing of the core configuration.");
    }
}
