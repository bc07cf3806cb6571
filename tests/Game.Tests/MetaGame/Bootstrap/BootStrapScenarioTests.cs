/*
 * Plays the splash scene's scenario frame by frame and checks when it asks for the main menu, with
 * which arguments, and what it leaves in the stored settings. Each test builds a StartUpStage over
 * the settings file, ends the framework's start-up with CompleteStartUp, then steps frames with
 * StepUntilSwitch until the switcher has recorded a request. The stage's journal supplies the
 * order of events. Where a test needs a later start of the game, it disposes one stage and opens
 * another over the same file.
 */
using EduTumbli.MetaGame.Args;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.MetaGame.Bootstrap;

/// <summary>The game's first seconds: the install date, the splash and the switch to the main menu.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BootStrapScenarioTests : IDisposable
{
    private static readonly DateTimeOffset s_installed = new(2027, 1, 2, 3, 4, 5, TimeSpan.Zero);

    private readonly TempFolder _folder = new();

    /// <summary>
    /// One path for the whole test, so a later stage reads what an earlier one stored. xUnit
    /// creates the class anew for each test case, which gives each case its own folder.
    /// </summary>
    private string SettingsFile => Path.Combine(_folder.Path, "settings");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The expected moment is the later of two: three seconds less the time already shown, or
    /// start-up plus curtains, because the curtains are waited for only after the framework. With
    /// 0, 4 and 1 that is max(3, 5) = 5; with 2, 0.5 and 0.2 it is max(1, 0.7) = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, 3f)]
    [InlineData(0f, 0.5f, 5f, 5.5f)]
    [InlineData(0f, 4f, 1f, 5f)]
    [InlineData(2f, 0.5f, 0.2f, 1f)]
    [InlineData(5f, 0.5f, 0.2f, 0.7f)]
    public void The_splash_stays_three_seconds_from_its_first_frame_the_framework_start_up_within_them_or_until_the_curtains_have_loaded(float shownBefore, float startUpSeconds, float curtainsSeconds, float requestedAfter)
    {
        using var stage = new StartUpStage(SettingsFile, curtainsSeconds, s_installed);
        var started = stage.Host.Time.Time;
        // Setting the moment back makes the splash count as shown for shownBefore seconds without
        // running those frames.
        stage.Scenario.ShownAt = stage.Host.Time.RealtimeSinceStartup - shownBefore;
        stage.Host.RunFrames((int)MathF.Round(startUpSeconds * 60f), 1f / 60f);
        stage.CompleteStartUp();

        var requested = stage.StepUntilSwitch();

        // Time moves in whole frames, so the request may come up to three frames (0.05 s) late,
        // but not early.
        Assert.InRange(requested - started, requestedAfter, requestedAfter + (3f / 60f));
    }

    [Fact]
    public void The_splash_waits_for_the_framework_however_long_it_takes_and_then_opens_the_main_menu_behind_the_logo()
    {
        using var stage = new StartUpStage(SettingsFile, 1f, s_installed);
        // Ten seconds of frames, well past the three-second minimum, so only the unfinished
        // framework can be holding the switch back.
        stage.Host.RunFrames(600, 1f / 60f);
        Assert.Empty(stage.Switcher.Switches);

        stage.CompleteStartUp();
        stage.StepUntilSwitch();

        Assert.Equal(["music splash", "wait for the framework", "framework started", "wait for the curtains", "switch MainMenu via Logo"], stage.Journal);
        var menu = Assert.Single(stage.Switcher.Switches);
        Assert.Equal(("MainMenu", "Logo", "menu", false), (menu.Scene, menu.Transition, menu.Music, menu.Awaited));
        Assert.Null(menu.ExitMenu);
        var args = menu.ArgsAs<MainMenuArgs>();
        Assert.True(args.FirstLaunch);
        Assert.True(args.ScenarioRewardData.IsEmpty && args.ShowInfoPopupData.IsEmpty && !args.RateUsPopupData);
        Assert.Equal(
            [BootStrapScenario.FrameworkStartedLine, BootStrapScenario.MainMenuRequestedLine],
            stage.Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Start-up: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_start_records_the_install_date_and_later_starts_keep_it()
    {
        using (var first = new StartUpStage(SettingsFile, 1f, s_installed))
        {
            first.Host.Step(1f / 60f);
            Assert.Equal(s_installed.UtcDateTime, first.Settings.FirstLaunchData);
        }

        using var second = new StartUpStage(SettingsFile, 1f, s_installed.AddDays(40));
        // No frame has run yet, so this date comes from the file. The check after the switch then
        // shows that the scenario did not replace it with the clock's date, 40 days later.
        Assert.Equal(s_installed.UtcDateTime, second.Settings.FirstLaunchData);
        second.Host.Step(1f / 60f);
        second.CompleteStartUp();
        second.StepUntilSwitch();

        Assert.Equal(s_installed.UtcDateTime, second.Settings.FirstLaunchData);
        Assert.Equal(DateTimeKind.Utc, second.Settings.FirstLaunchData.Kind);
        Assert.Equal("2027-01-02T03:04:05.0000000Z", second.Settings.userData.InstallDataText);
    }

    [Fact]
    public void The_main_menu_is_told_of_the_first_launch_until_its_tutorial_has_been_done()
    {
        using (var first = new StartUpStage(SettingsFile, 1f, s_installed))
        {
            first.CompleteStartUp();
            first.StepUntilSwitch();
            Assert.True(first.Switcher.Switches[0].ArgsAs<MainMenuArgs>().FirstLaunch);
        }

        using (var second = new StartUpStage(SettingsFile, 1f, s_installed))
        {
            second.CompleteStartUp();
            second.StepUntilSwitch();
            // Reaching the menu once does not end the first launch; only the save below does, and
            // the third stage reads it back from the file.
            Assert.True(second.Switcher.Switches[0].ArgsAs<MainMenuArgs>().FirstLaunch);
            second.FirstLaunch.SaveFirstLaunchCompleted();
        }

        using var third = new StartUpStage(SettingsFile, 1f, s_installed);
        third.CompleteStartUp();
        third.StepUntilSwitch();
        Assert.False(third.Switcher.Switches[0].ArgsAs<MainMenuArgs>().FirstLaunch);
    }

    [Fact]
    public void A_step_that_fails_ends_the_start_up_there_in_the_log_without_asking_for_the_main_menu()
    {
        // The sheet has no row for the splash track, so the scenario fails when it looks that
        // track up, before it waits for the framework.
        var settings = new RawSheetReadonly(MetaGameNames.Settings, [new RawSheetColumn(0, "Key"), new RawSheetColumn(1, "Music")], [new TableRowReadonly([MetaGameNames.MainMenuTrack, "menu"])]);
        using var stage = new StartUpStage(SettingsFile, 1f, s_installed, new RawSheetDocumentReadonly([settings]));
        stage.CompleteStartUp();

        // The framework is already done and 400 frames are about 6.7 seconds, while a full start
        // with these timings needs three, so no switch by then means the scenario has stopped.
        stage.StepUntilSwitch(frames: 400);

        Assert.Empty(stage.Switcher.Switches);
        Assert.DoesNotContain("wait for the framework", stage.Journal);
        var error = Assert.Single(stage.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(MetaGameNames.SoundSplash, error.ToString(), StringComparison.Ordinal);
        // The install date is recorded before the failing step, so it survives the failure.
        Assert.Equal(s_installed.UtcDateTime, stage.Settings.FirstLaunchData);
    }
}
