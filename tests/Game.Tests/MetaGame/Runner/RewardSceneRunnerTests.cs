/*
 * Runs plays, audio books and sticker books through the mini-game runner on RunnerStage and checks
 * how each ends. A test starts a reward by its id with the arguments for the way back, ends the
 * scene through the recording switcher with a scenario result, then reads the recorded runs,
 * returns and events. Plays are reported and counted as watched; the two kinds of book are not
 * reported at all. Each scene is a single round, so one End closes the run, and the next reward
 * can be started right after it.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.MetaGame.Runner;

/// <summary>The reward scenes the runner starts for the reward menu: each through the instant exit menu and back to "RewardMenu".</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardSceneRunnerTests : IDisposable
{
    private readonly RunnerStage _stage = new();
    /// <summary>
    /// One object serves every run of a test, so a check by reference proves that the runner hands
    /// back these very arguments, page and scroll position included.
    /// </summary>
    private readonly RewardMenuArgs _returnArgs = new(RewardPage.Theatre, -120f);

    public void Dispose() => _stage.Dispose();

    private static BaseScenarioResult Ended(ScenarioFinishResult result) => new() { Result = result };

    [Theory]
    [InlineData(ScenarioFinishResult.Finished, "TheatreComplete(Id=play_a, TimesWatched=1)")]
    [InlineData(ScenarioFinishResult.Cancelled, "TheatreLeave(Id=play_a, Reason=LeaveTheatre)")]
    [InlineData(ScenarioFinishResult.Failed, "TheatreLeave(Id=play_a, Reason=LeaveTheatre)")]
    public void A_play_counts_as_watched_only_when_it_was_neither_left_nor_failed(ScenarioFinishResult ending, string reported)
    {
        _stage.Runner.RunTheatre("play_a", _returnArgs);
        _stage.Switcher.End(Ended(ending));
        _stage.Runner.RunTheatre("play_a", _returnArgs);
        _stage.Switcher.End(Ended(ScenarioFinishResult.Finished));

        // The second play is finished in every case and so reveals the count: it reports 2 after a
        // finished first play, and 1 after a cancelled or failed one.
        var watchedBefore = ending == ScenarioFinishResult.Finished ? 1 : 0;
        Assert.Equal(
            ["TheatreStart(Id=play_a)", reported, "TheatreStart(Id=play_a)", $"TheatreComplete(Id=play_a, TimesWatched={watchedBefore + 1})"],
            _stage.Analytics.Events.Select(e => e.ToString()));
        var play = _stage.Switcher.Runs.First();
        Assert.Equal(("Theatre", "TransitionRR", "theatre"), (play.Scene, play.Transition, play.Music));
        Assert.Same(_stage.ExitMenus.Menus["InstantExitMenu"], play.ExitMenu);
        Assert.IsType<TheatreArgs>(play.Args);
        Assert.All(_stage.Switcher.Returns, r => Assert.Equal(("RewardMenu", "TransitionRR", "menu"), (r.Scene, r.Transition, r.Music)));
        Assert.All(_stage.Switcher.Returns, r => Assert.Same(_returnArgs, r.Args));
    }

    [Fact]
    public void Quitting_during_a_play_reports_the_leave_and_the_play_ending_afterwards_counts_nothing()
    {
        _stage.Runner.RunTheatre("play_a", _returnArgs);
        _stage.Host.Quit();
        // The quit has already been reported as a leave, so this late result must neither add a
        // view nor switch to the menu.
        _stage.Switcher.End(Ended(ScenarioFinishResult.Finished));

        Assert.Equal(["TheatreStart(Id=play_a)", "TheatreLeave(Id=play_a, Reason=LeaveApplication)"], _stage.Analytics.Events.Select(e => e.ToString()));
        Assert.Empty(_stage.Switcher.Returns);
        Assert.Empty(_stage.Passed.userData.WatchedTheaters);
    }

    [Fact]
    public void An_audio_book_and_a_sticker_book_get_their_arguments_report_nothing_and_return_to_the_reward_menu()
    {
        // The audio book ends cancelled and the sticker book finished, yet both return the same
        // way and send no event.
        _stage.Runner.RunAudiobook("book_a", _returnArgs, tutorialLaunch: true);
        _stage.Switcher.End(Ended(ScenarioFinishResult.Cancelled));
        _stage.Runner.RunStickerBook("book_s", "star", _returnArgs, tutorialLaunch: false);
        _stage.Switcher.End(Ended(ScenarioFinishResult.Finished));

        var book = _stage.Switcher.Runs.First();
        var stickers = _stage.Switcher.Runs.Last();
        Assert.Equal(("Audiobook", "audiobook", "book_a", true), (book.Scene, book.Music, book.ArgsAs<AudiobookArgs>().AudioBookId, book.ArgsAs<AudiobookArgs>().TutorialLaunch));
        Assert.Equal(("StickerScene", "stickerbook", "book_s", "star", false), (stickers.Scene, stickers.Music, stickers.ArgsAs<StickerBookArgs>().Id, stickers.ArgsAs<StickerBookArgs>().StickerId, stickers.ArgsAs<StickerBookArgs>().TutorialLaunch));
        Assert.All(_stage.Switcher.Runs, r => Assert.Equal("TransitionRR", r.Transition));
        Assert.Equal(["RewardMenu", "RewardMenu"], _stage.Switcher.Returns.Select(r => r.Scene));
        Assert.Empty(_stage.Analytics.Events);
        // One Mute in total over the two runs.
        Assert.Equal(["Mute"], _stage.Speaker.Calls);
    }

    [Theory]
    [InlineData("play_z", "\"Theatre\" has no row \"play_z\"")]
    [InlineData("play_u", "its scene \"UnbuiltTheatre\" is not in the scene catalogue")]
    public void A_reward_the_sheet_does_not_hold_or_whose_scene_is_not_built_goes_back_to_the_reward_menu_with_one_log_line(string id, string named)
    {
        // "play_z" has no row, while "play_u" has one, added by the stage, whose scene is left out
        // of the catalogue. The count separates earlier log entries from those of this run.
        var logged = _stage.Problems.Count();
        _stage.Runner.RunTheatre(id, _returnArgs);

        var problem = Assert.Single(_stage.Problems.Skip(logged));
        Assert.Equal(LogLevel.Error, problem.Level);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
        // The only switch is the return, with the caller's own arguments, so a reward that can't
        // start does not lose the place in the menu.
        Assert.Same(_returnArgs, Assert.Single(_stage.Switcher.Switches).Args);
        Assert.Empty(_stage.Analytics.Events);
    }
}
