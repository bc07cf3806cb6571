/*
 * Runs the program headless and judges its start by the log: which lines were written, in which
 * order and at which frame. Most tests step until start-up has ended and then on to a line or a
 * scene, with a limit on the frames, and leave it to the assertions to fail if that was not
 * reached. One test builds the game behind the splash on a host of its own, and the last only
 * resolves services without starting the app. The data folder is fresh for each test, which makes
 * its first start a first launch, and a second start in the same test finds what the first one
 * stored.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using BootStrapBuildInfo = Galvor.Bootstrap.BootStrapBuildInfo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.App.Scenes;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Scenes;

/// <summary>The program's start without a window, as <c>--headless</c> runs it: the log it writes and where it lands.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The order here is the expected order in the log, since the tests compare the filtered log
    /// with this list as a whole.
    /// </summary>
    private static readonly string[] s_startUpLines =
    [
        BootStrapScenario.FrameworkStartedLine, BootStrapScenario.MainMenuRequestedLine, MainMenuScenario.TakingInputLine,
    ];

    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Finds the one entry with exactly this text. It fails when the line is missing and also when
    /// it was written twice, so the frame read from it is unambiguous.
    /// </summary>
    private static LogEntry Said(GameApp app, string line) => Assert.Single(app.Host.Log.Entries, e => e.Message == line);

    /// <summary>Starts the game headless and steps until the main menu has the screen; the frames stepped.</summary>
    private GameApp StartToMainMenu()
    {
        // The caller takes over the app and has to dispose it, also because a later start on the
        // same folder should find the earlier one closed.
        var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path, Headless = true });
        app.Host.Log.WriteToConsole = false;
        app.Start();
        StartUpWait.StepUntilStarted(app, () => app.Host.Step(GameApp.FrameSeconds));
        // The loop also ends after 600 frames without the line; the app is returned all the same
        // and the caller's assertions decide.
        for (var i = 0; i < 600 && !app.Host.Log.Entries.Any(e => e.Message == MainMenuScenario.TakingInputLine); i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        return app;
    }

    [Fact]
    public void A_headless_first_start_says_its_steps_in_order_and_lands_in_the_main_menu_as_a_first_launch()
    {
        using var app = StartToMainMenu();

        var log = app.Host.Log.Entries;
        // The filter keeps order and repeats, so a line that is missing, doubled or out of turn
        // breaks the equality.
        Assert.Equal(s_startUpLines, log.Select(e => e.Message).Where(s_startUpLines.Contains));
        Assert.Equal(["Music: splash (48.0 s)", "Music: menu (57.6 s)"], log.Select(e => e.Message).Where(m => m.StartsWith("Music: ", StringComparison.Ordinal)));
        Assert.True(Said(app, "Music: splash (48.0 s)").Frame < Said(app, BootStrapScenario.MainMenuRequestedLine).Frame);
        Assert.DoesNotContain(log, e => e.Level >= LogLevel.Warning);

        // The splash's two seconds of 60 frames each from its first frame, the framework started within them.
        Assert.InRange(Said(app, BootStrapScenario.MainMenuRequestedLine).Frame - Said(app, BootStrapScenario.FrameworkStartedLine).Frame, 120, 121);
        var menu = app.Host.FindObjectOfType<MainMenuScenario>()!;
        Assert.Equal(MainMenuScene.Name, app.Host.Scenes.ActiveScene.Name);
        Assert.True(menu.Args.FirstLaunch);
    }

    [Fact]
    public void Behind_the_splash_the_game_is_built_in_steps_and_the_scenario_waits_for_it_then_runs_the_start_up_in_order()
    {
        using var host = new EngineHost();
        var frames = new List<(bool ProjectRunning, string? Label, bool ScenarioAwake)>();
        // The callback stands for the splash's frame: it steps the host once and notes what exists
        // at that moment. By the time the call returns, the list holds the frames of the whole
        // build.
        var app = GameApp.CreateBehindSplash(new AppOptions { DataFolder = _folder.Path, Headless = true }, host, () =>
        {
            host.Log.WriteToConsole = false;
            host.Step(GameApp.FrameSeconds);
            // Inactive objects are included because the scenario is expected to be asleep during
            // the build, and a plain search could miss it.
            var scenario = host.FindObjectOfType<BootStrapScenario>(includeInactive: true);
            frames.Add((ProjectContext.For(host).IsRunning, host.FindObjectOfType<BootStrapBuildInfo>(includeInactive: true)?.BuildText?.Text, scenario?.IsActiveAndEnabled ?? false));
        });

        // The first frame has the splash's label; the whole-run installers run in the last step, and no
        // frame before the release wakes the scenario.
        Assert.True(frames.Count > 2, $"{frames.Count} frames");
        Assert.Equal((false, "Desktop 1.0.0 Release", false), frames[0]);
        // The frames after the last step only wait for what the build asked to load.
        var built = frames.FindIndex(f => f.ProjectRunning);
        // FindIndex gives -1 when the installers ran in no frame, which fails here too. An index
        // above 1 means at least two frames were shown before them.
        Assert.True(built > 1, $"the whole-run installers ran in frame {built}");
        Assert.All(frames.Take(built), f => Assert.False(f.ProjectRunning));
        Assert.All(frames.Skip(built), f => Assert.True(f.ProjectRunning));
        Assert.DoesNotContain(frames, f => f.ScenarioAwake);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Music: ", StringComparison.Ordinal));

        // The splash is released only now; until this call neither its music nor its scenario may
        // have run, as the checks above demand.
        app.StartSplash();
        StartUpWait.StepUntilStarted(app, () => host.Step(GameApp.FrameSeconds));
        for (var i = 0; i < 600 && !host.Log.Entries.Any(e => e.Message == MainMenuScenario.TakingInputLine); i++)
        {
            host.Step(GameApp.FrameSeconds);
        }

        var log = host.Log.Entries;
        Assert.Equal(s_startUpLines, log.Select(e => e.Message).Where(s_startUpLines.Contains));
        Assert.True(Said(app, "Music: splash (48.0 s)").Frame < Said(app, BootStrapScenario.MainMenuRequestedLine).Frame);
        // The least stay counts from the splash's first frame: the frames that built the game behind it are within it.
        Assert.InRange(Said(app, BootStrapScenario.MainMenuRequestedLine).Frame, (AppScenes.SplashSeconds * 60) - 1, (AppScenes.SplashSeconds * 60) + 2);
        Assert.DoesNotContain(log, e => e.Level >= LogLevel.Warning);
        Assert.True(host.FindObjectOfType<MainMenuScenario>()!.Args.FirstLaunch);
        // A date still at its default would mean that the first launch had not been recorded.
        Assert.NotEqual(default, app.Project.Container.Resolve<SettingsModel>().FirstLaunchData);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_switch_asked_for_while_the_first_main_menu_is_still_uncovered_lands_without_the_menu_or_its_tutorial_running(int frames)
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path, Headless = true });
        app.Host.Log.WriteToConsole = false;
        app.Start();
        StartUpWait.StepUntilStarted(app, () => app.Host.Step(GameApp.FrameSeconds));
        // Stops as soon as the menu's scene is active, which is earlier than the line that says it
        // takes input: the curtain is still in front.
        for (var i = 0; i < 600 && app.Host.Scenes.ActiveScene.Name != MainMenuScene.Name; i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        // The two cases ask for the switch at once or ten frames later, both before the menu has
        // begun to take input.
        for (var i = 0; i < frames; i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        app.Project.Container.Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<RewardMenuArgs>(RewardMenuScene.Name, null, null, null, new RewardMenuArgs()));
        for (var i = 0; i < 300; i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        Assert.Equal(RewardMenuScene.Name, app.Host.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(app.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // Without this line the menu never came to run, and so the first launch must still be
        // unspent for the next visit to the menu.
        Assert.DoesNotContain(app.Host.Log.Entries, e => e.Message == MainMenuScenario.TakingInputLine);
        Assert.True(app.Project.Container.Resolve<IFirstLaunchCheck>().IsFirstLaunch());
    }

    [Fact]
    public void The_install_date_of_the_first_start_stays_through_later_starts()
    {
        DateTime installed;
        // The first app is disposed at the end of this block, before the second one starts on the
        // same folder; the date is declared outside so that it outlives the app.
        using (var first = StartToMainMenu())
        {
            installed = first.Project.Container.Resolve<SettingsModel>().FirstLaunchData;
        }

        using var second = StartToMainMenu();

        // Subtracting dates ignores their kind, so the age checked next means something only if
        // the stored date is in UTC like the current time.
        Assert.Equal(DateTimeKind.Utc, installed.Kind);
        Assert.InRange(DateTime.UtcNow - installed, TimeSpan.Zero, TimeSpan.FromMinutes(5));
        Assert.Equal(installed, second.Project.Container.Resolve<SettingsModel>().FirstLaunchData);
    }

    [Fact]
    public void The_whole_run_services_of_the_menus_resolve_with_one_runner_behind_every_scene_runner()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path, Headless = true });
        var container = app.Project.Container;

        // The app is created but not started, so these services must be resolvable from the
        // container before any frame has run.
        var runner = container.Resolve<IMiniGameRunner>();

        // Same compares references: the scene runners must be the very object behind the mini-game
        // runner, not equal copies with a state of their own.
        Assert.Same(runner, container.Resolve<ITheatreSceneRunner>());
        Assert.Same(runner, container.Resolve<IAudiobookSceneRunner>());
        Assert.Same(runner, container.Resolve<IStickerBookSceneRunner>());
        Assert.Equal(60, app.Host.Application.TargetFrameRate);
    }
}
