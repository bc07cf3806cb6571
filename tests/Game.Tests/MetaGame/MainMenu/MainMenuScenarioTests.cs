/*
 * Runs the main menu scenario from loading to its end with the real navigation manager and a real
 * menu page, while its other services are fakes. The fakes for the meta loader, the entry
 * scenarios and the cross-promotion write to one shared journal, so a test can compare the order
 * of calls across all three. Enter takes the scenario through Init, LoadAsync and RunAsync in that
 * order and steps the world in between. The tests then look at the journal, the screen stack and
 * whether the run has ended.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData.RewardData;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo.Data;
using Galvor.Framework.Tests.Core;
using Galvor.Navigation;
using Galvor.Scenarios;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using MenuScreen = EduTumbli.MetaGame.MainMenu.MainMenuScreen;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

public sealed class MainMenuScenarioTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Shared by three fakes; with a list each, the order between them would be lost.
    /// </summary>
    private readonly List<string> _journal = [];
    private readonly JournalCrossPromo _crossPromo;
    private readonly JournalEntryScenarios _entries;
    private readonly MainMenuScenario _scenario;
    private readonly NavigationManager _navigation;

    /// <summary>
    /// Builds the world in order of need: screen creator and page template, the manager over them,
    /// the container with every binding, and last the scenario, which takes its dependencies from
    /// that container.
    /// </summary>
    public MainMenuScenarioTests()
    {
        _crossPromo = new JournalCrossPromo(_journal);
        _entries = new JournalEntryScenarios(_journal);
        var root = _world.Create("MainMenu");
        var creator = root.AddComponent<InjectingScreenCreator>();
        creator.ScreenTransform = root.Transform;
        var blockers = root.AddComponent<SingleRaycasterBlockerCreator>();
        var template = _world.Host.CreateTemplate(nameof(MenuScreen));
        DialogAnimations.Attach(template, DialogAnimations.Fade(nameof(MenuScreen), 0.1f));
        template.AddComponent<BoolAnimator>();
        // MenuScreen is an alias for the game's own page, since this namespace declares a
        // recording screen that is also called MainMenuScreen.
        var screen = template.AddComponent<MenuScreen>();
        // This is the plain manager, without the menu's curtains or navigation bar, as only the
        // stack matters here.
        _navigation = new NavigationManager(root, new AssetListScreenProvider([screen]), creator, blockers, false);
        var container = new Container();
        container.BindInstance<INavigationManager>(_navigation);
        container.BindInstance<IBlockerCreator>(blockers);
        container.BindInstance<IMetaLoader>(new JournalMetaLoader(_journal));
        container.BindInstance<IAdditionalScenarioRunner<MainMenuArgs>>(_entries);
        container.BindInstance<ICommonSettingsConfigDataProvider>(new MenuMusic());
        container.BindInstance(CallRecorder.Create<IScenesMusicService>().Proxy);
        container.BindInstance(CallRecorder.Create<IRewardBox>().Proxy);
        container.BindInstance<ICrossPromoService>(_crossPromo);
        container.BindInstance<IScenesSwitcher>(new RecordingScenesSwitcher());
        container.BindInstance(CallRecorder.Create<IAlphabetSettingsProvider>().Proxy);
        container.BindInstance(CallRecorder.Create<IHintSpeaker>().Proxy);
        container.BindInstance(CallRecorder.Create<IMetaStateSaver>().Proxy);
        // The creator gets the container after the bindings are made and before the scenario can
        // ask for a screen.
        creator.Inject(container);
        _scenario = container.InstantiateComponent<MainMenuScenario>(_world.Create("Scenario"));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the run while it is still pending, so callers can check what ends it.
    /// </summary>
    private Promise<BaseScenarioResult> Enter(MainMenuArgs args)
    {
        _scenario.Init(args);
        var load = _scenario.LoadAsync();
        // Loading waits on yielding promises and on the page's 0.1 s fade, so it needs frames; 30
        // are ample. The check below stops a stalled load from showing up later as a puzzling
        // journal.
        _world.Steps(30);
        Assert.True(load.GetAwaiter().IsCompleted, "the menu did not finish loading");
        var run = _scenario.RunAsync(args);
        _world.Steps(5);
        return run;
    }

    /// <summary>
    /// Each row holds a label, the arguments and the icon flag expected in the offer. Only the
    /// first launch expects false.
    /// </summary>
    public static TheoryData<string, MainMenuArgs, bool> Offers => new()
    {
        { "start-up", new MainMenuArgs(), true },
        { "first launch", new MainMenuArgs { FirstLaunch = true }, false },
        { "back from a game", new MainMenuArgs { ScenarioRewardData = new ScenarioRewardData { Language = "Russian", Letter = "А", Id = "DrawLetter", GameIndex = 1 } }, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Loading_reopens_the_chain_after_the_main_page_and_running_plays_the_entry_scenarios_before_the_offer(string what, MainMenuArgs args, bool showIcon)
    {
        var run = Enter(args);

        string[] expected = ["chain reopened", "entries loaded", "entries run", $"offer shown with icon {showIcon}"];
        // SequenceEqual inside Assert.True lets the message name the row and print the whole
        // journal.
        Assert.True(expected.SequenceEqual(_journal), $"{what}: {string.Join(", ", _journal)}");
        // The entry scenarios must receive the very same arguments object, not a copy.
        Assert.Same(args, _entries.Args);
        Assert.IsType<MenuScreen>(_navigation.ScreenStack.Single());
        // The run does not end with the offer; it stays open as long as the page does.
        Assert.False(run.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void An_entry_scenario_that_asks_to_skip_the_offer_skips_it_once()
    {
        // The flag is set while the entry scenarios run, which is after loading and before the
        // offer, the last moment at which it can still count.
        _entries.OnRun = () => _scenario.SkipCrossPromoOnce = true;

        Enter(new MainMenuArgs());

        Assert.DoesNotContain(_journal, line => line.StartsWith("offer", StringComparison.Ordinal));
        // The scenario resets the flag when it uses it, so a later offer is not skipped too.
        Assert.False(_scenario.SkipCrossPromoOnce);
    }

    [Fact]
    public void The_run_ends_when_the_main_page_goes_with_its_scene()
    {
        var run = Enter(new MainMenuArgs());

        // Destroying the page's object stands in for the scene going away; no screen is popped or
        // closed.
        _navigation.ScreenStack.Peek().SceneObject.Destroy();
        _world.Steps(2);

        Assert.True(run.GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// Returns new settings with their default values on each call.
    /// </summary>
    private sealed class MenuMusic : ICommonSettingsConfigDataProvider
    {
        public CommonSettingsConfigData GetMainMenuData() => new();

        public CommonSettingsConfigData GetRewardMenuData() => new();

        public CommonSettingsConfigData GetSoundSplashData() => new();
    }

    private sealed class JournalMetaLoader(List<string> journal) : IMetaLoader
    {
        public Promise Load()
        {
            // The line is written when the call comes in, before the promise yields, so the
            // journal shows the order of calls and not of completions. The other journal fakes do
            // the same.
            journal.Add("chain reopened");
            return Promise.Yield();
        }
    }

    private sealed class JournalEntryScenarios(List<string> journal) : IAdditionalScenarioRunner<MainMenuArgs>
    {
        public MainMenuArgs? Args { get; private set; }

        public Action? OnRun { get; set; }

        /// <summary>
        /// Keeps the arguments for the identity check; Args is null until the scenario calls this.
        /// </summary>
        public void Init(MainMenuArgs args) => Args = args;

        public Promise Load()
        {
            journal.Add("entries loaded");
            return Promise.Yield();
        }

        public Promise Run()
        {
            journal.Add("entries run");
            // The hook runs inside the entry scenarios, so a test can act on the scenario between
            // loading and the offer.
            OnRun?.Invoke();
            return Promise.Yield();
        }
    }

    private sealed class JournalCrossPromo(List<string> journal) : ICrossPromoService
    {
        /// <summary>
        /// Throws, so a scenario that started to read these settings would fail the test at once.
        /// </summary>
        public CrossPromoSettings Settings => throw new NotSupportedException();

        public bool IconVisible { get; set; }

        public Promise Load() => Promise.Yield();

        public Promise RunMainMenuOfferScenario(bool showIcon)
        {
            // The flag is part of the line, so comparing the journal also checks the argument.
            journal.Add($"offer shown with icon {showIcon}");
            return Promise.Yield();
        }

        public Promise ShowOfferWindowAsync() => Promise.Yield();

        public Promise ShowAppsWindowAsync() => Promise.Yield();
    }
}
