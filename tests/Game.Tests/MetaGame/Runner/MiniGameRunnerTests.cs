/*
 * Plays whole mini-game runs on RunnerStage and checks what the runner leaves behind. A test
 * starts a run by name, then ends its rounds through the recording switcher with results of its
 * choosing, one at a time or all with PlayAll; the runner answers by switching to the next scene
 * or back to the menu. The outcome is read from the journal, the switcher's runs and returns, the
 * analytics events and the player's records. The class belongs to a shared collection, so xUnit
 * does not run it side by side with the others in it.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using static Tumbli.Game.Tests.MetaGame.Runner.RunnerStage;

namespace Tumbli.Game.Tests.MetaGame.Runner;

/// <summary>A letter or single game from the tap to the return: its rounds, the steps between them, its progress and its analytics.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MiniGameRunnerTests : IDisposable
{
    private readonly RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Gives the task text, its zero-based index, the number of task lines and a tutorial mark:
    /// "раз 0/3 tutorial" is the first of three lines with the tutorial on.
    /// </summary>
    private static string Round(EduGameArgs a) => $"{a.Task} {a.TaskIndex}/{a.TasksCount}{(a.RunTutorial ? " tutorial" : "")}";

    /// <summary>
    /// With one scene the task lines set the number of rounds; with several, the scenes do. The
    /// number after the slash counts lines either way, so Pair stops at 1/3 and Triple ends on 2/2,
    /// an index past its last line. The tutorial goes with a scene's first round in the run.
    /// </summary>
    public static TheoryData<string, string[]> Spreads() => new()
    {
        // One scene and three lines: the scene three times, the tutorial only in round 0.
        { "Trace", ["TraceScene раз 0/3 tutorial", "TraceScene два 1/3", "TraceScene три 2/3"] },
        // Two scenes and three lines: lines 1 and 2.
        { "Pair", ["PairA w1 0/3 tutorial", "PairB w2 1/3 tutorial"] },
        // Three scenes and two lines: the third scene gets line 1 again.
        { "Triple", ["T1 c1 0/2 tutorial", "T2 c2 1/2 tutorial", "T3 c1 2/2 tutorial"] },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void The_task_lines_are_spread_over_the_rounds_of_the_game(string game, string[] rounds)
    {
        _stage.Runner.RunAlphabetGame(game, "Russian", "А", 1);
        _stage.PlayAll(Completed);

        var played = _stage.Switcher.Runs.ToArray();
        Assert.Equal(rounds, played.Select(r => $"{r.Scene} {Round(r.ArgsAs<EduGameArgs>())}"));
        // The letter and the run index belong to the run, so they must not move on from round to
        // round.
        Assert.All(played, r => Assert.Equal(("А", 1), (r.ArgsAs<EduGameArgs>().Content, r.ArgsAs<EduGameArgs>().GameRunIndex)));
    }

    /// <summary>
    /// Progress is reported after a round's end step, and the last report comes before the game's
    /// own end step. Pair shows that progress counts rounds (2) and not task lines (3).
    /// </summary>
    public static TheoryData<string, string[]> Journals() => new()
    {
        {
            "Trace",
            [
                "progress of 3", "switch TraceScene via TransitionRR", "round finished", "progress 1", "switch TraceScene via Fade", "round finished", "progress 2",
                "switch TraceScene via Fade", "round finished", "progress 3", "game finished", "switch MainMenu via TransitionRR",
            ]
        },
        {
            "Pair",
            ["progress of 2", "switch PairA via TransitionRR", "round finished", "progress 1", "switch PairB via Slide", "round finished", "progress 2", "game finished", "switch MainMenu via TransitionRR"]
        },
    };

    [Theory]
    [MemberData(nameof(Journals))]
    public void The_first_round_comes_through_the_shared_transition_later_ones_through_the_games_own_and_each_ends_with_its_step(string game, string[] journal)
    {
        _stage.Runner.RunAlphabetGame(game, "Russian", "А", 1);
        _stage.PlayAll(Completed);

        Assert.Equal(journal, _stage.Journal);
        // The stage makes an exit menu only when its key is asked for, so this lookup throws
        // unless the runner asked for "MiniGameExitMenu".
        var menu = _stage.ExitMenus.Menus["MiniGameExitMenu"];
        Assert.All(_stage.Switcher.Runs, r => Assert.Same(menu, r.ExitMenu));
        Assert.All(_stage.Switcher.Runs, r => Assert.Equal(game == "Trace" ? "game_calm" : "game_fun", r.Music));
        var back = Assert.Single(_stage.Switcher.Returns);
        Assert.Equal(("MainMenu", "menu", null), (back.Scene, back.Music, back.ExitMenu));
        // One Mute for the whole run, not one per round.
        Assert.Equal(["Mute"], _stage.Speaker.Calls);
    }

    [Fact]
    public void The_next_round_waits_for_the_end_of_round_step()
    {
        // The shell now answers the end of a round with an open promise, so a runner that switched
        // to PairB without awaiting it would be caught before the release.
        _stage.Shell.HoldRoundFinish = true;
        _stage.Runner.RunAlphabetGame("Pair", "Russian", "А", 1);
        _stage.Switcher.End(Completed());

        Assert.Single(_stage.Switcher.Runs);
        _stage.Shell.ReleaseRoundFinish();
        Assert.Equal(["PairA", "PairB"], _stage.Switcher.Runs.Select(r => r.Scene));
    }

    [Fact]
    public void A_completed_game_counts_for_its_letter_and_group_and_the_next_run_takes_the_next_task()
    {
        _stage.Runner.RunAlphabetGame("Trace", "Russian", "А", 4);
        _stage.PlayAll(Completed);
        _stage.Runner.RunAlphabetGame("Trace", "Russian", "А", 4);
        _stage.PlayAll(Completed);

        var rewards = _stage.Switcher.Returns.Select(r => r.ArgsAs<MainMenuArgs>().ScenarioRewardData).ToArray();
        Assert.Equal([("Russian", "А", "Trace", 1, false), ("Russian", "А", "Trace", 2, false)], rewards.Select(r => (r.Language, r.Letter, r.Id, r.GameIndex, r.SingleGame)));
        // The second run takes the row of А with order 2, which has a single line, so it plays one
        // round.
        Assert.Equal("второе 0/1", Round(_stage.Switcher.Runs.Last().ArgsAs<EduGameArgs>()));
        // A group's next index starts at 1 and rises by one with each completed run, hence 3 after
        // two.
        Assert.Equal(3, _stage.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "А", 4));
        Assert.Equal(2, _stage.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", "Trace"));
        // Completing the first run recorded the tutorial of TraceScene as passed, so the second
        // run must not ask for it again.
        Assert.False(_stage.Resolve<ITutorialPassedResolver>().NeedTutorial("TraceScene"));
        Assert.False(_stage.Switcher.Runs.Last().ArgsAs<EduGameArgs>().RunTutorial);
    }

    public static TheoryData<string> Endings() => new() { "left", "failed", "terminated" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Leaving_in_round_two_records_nothing_and_drops_the_tutorials_of_the_run(string ending)
    {
        // The stored texts before the run; comparing them afterwards catches any change to these
        // records, not just to the counts read below.
        var stored = _stage.Stored();
        _stage.Runner.RunAlphabetGame("Triple", "Russian", "А", 1);
        _stage.Switcher.End(Completed());
        // "terminated" ends the round with no result at all, and the runner must treat that null
        // like a leave.
        _stage.Switcher.End(ending switch { "left" => Left(), "failed" => Failed(), _ => null });

        Assert.Equal(["T1", "T2"], _stage.Switcher.Runs.Select(r => r.Scene));
        // The round that was left gets neither "round finished" nor progress; the run goes
        // straight back to the menu.
        Assert.Equal(["progress of 3", "switch T1 via TransitionRR", "round finished", "progress 1", "switch T2 via Slide", "switch MainMenu via TransitionRR"], _stage.Journal);
        Assert.True(_stage.Switcher.Returns.Single().ArgsAs<MainMenuArgs>().ScenarioRewardData.IsEmpty);
        Assert.Equal(stored, _stage.Stored());
        // The tutorial of T1 was played through in round one, but it becomes a record only with a
        // completed game. Leaving must empty the cache, or a later save could carry it along.
        Assert.Empty(_stage.Passed.CachedTutorials);
        Assert.True(_stage.Resolve<ITutorialPassedResolver>().NeedTutorial("T1"));
        Assert.Equal(1, _stage.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "А", 1));
        Assert.Equal("MiniGameLeave(Id=Triple, Category=Russian-А, Reason=LeaveMiniGame)", _stage.Analytics.Events[^1].ToString());
    }

    [Theory]
    [InlineData("Triple", 0)]
    [InlineData("Triple", 1)]
    [InlineData("Trace", 1)]
    public void The_debug_win_ends_the_whole_game_at_once_as_completed(string game, int round)
    {
        _stage.Runner.RunAlphabetGame(game, "Russian", "А", 1);
        // Plays the rounds before the debug win in the normal way: with round = 1, Triple runs T1
        // and T2, writes one "round finished" and never reaches T3.
        for (var i = 0; i < round; i++)
        {
            _stage.Switcher.End(Completed());
        }

        _stage.Switcher.End(DebugWin());

        Assert.Equal(round + 1, _stage.Switcher.Runs.Count());
        Assert.Equal(round, _stage.Journal.Count(j => j == "round finished"));
        // The debug win skips the end-of-round and end-of-game steps, yet it counts as a completed
        // game in the records, the reward data and the event checked below.
        Assert.DoesNotContain("game finished", _stage.Journal);
        Assert.Equal(1, _stage.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", game));
        Assert.Equal(2, _stage.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "А", 1));
        Assert.Equal(1, _stage.Switcher.Returns.Single().ArgsAs<MainMenuArgs>().ScenarioRewardData.GameIndex);
        Assert.Equal($"MiniGameComplete(Id={game}, Category=Russian-А, DebugComplete=True)", _stage.Analytics.Events[^1].ToString());
    }

    [Fact]
    public void A_single_game_has_no_letter_takes_its_own_task_and_counts_apart_from_letter_games()
    {
        _stage.Runner.RunSingleGame("Copy");
        _stage.PlayAll(Completed);
        _stage.Runner.RunSingleGame("Sorter");
        _stage.Switcher.End(Left());

        // Copy takes its line from CopyBook, a sheet with no letter column. Sorter has no database
        // but still plays one round, with an empty task, hence the two spaces in the text.
        Assert.Equal(["CopyScene 7 0/1 tutorial", "SorterScene  0/1 tutorial"], _stage.Switcher.Runs.Select(r => $"{r.Scene} {Round(r.ArgsAs<EduGameArgs>())}"));
        Assert.Equal([string.Empty], _stage.Switcher.Runs.Select(r => r.ArgsAs<EduGameArgs>().Content).Distinct());
        var reward = _stage.Switcher.Returns.First().ArgsAs<MainMenuArgs>().ScenarioRewardData;
        // The reward of a single game carries no language, so a reader must look at SingleGame
        // before using it.
        Assert.Equal(("Copy", true, 1, null), (reward.Id, reward.SingleGame, reward.GameIndex, reward.Language));
        Assert.Equal(1, _stage.Resolve<ISingleGamePassedResolver>().GetGamePassedCount("Copy"));
        Assert.Equal(0, _stage.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", "Copy"));
        Assert.Equal(
            [
                "MiniGameStart(Id=Copy, Category=Single)", "MiniGameComplete(Id=Copy, Category=Single, DebugComplete=False)",
                "MiniGameStart(Id=Sorter, Category=Single)", "MiniGameLeave(Id=Sorter, Category=Single, Reason=LeaveMiniGame)",
            ],
            _stage.Analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void A_letter_game_reports_its_start_before_its_first_round_and_its_end_before_the_return()
    {
        _stage.Runner.RunAlphabetGame("Pair", "Russian", "А", 1);
        // Checked while the first round is still open, so a start reported only at the end of the
        // game would fail here.
        Assert.Equal(["MiniGameStart(Id=Pair, Category=Russian-А)"], _stage.Analytics.Events.Select(e => e.ToString()));
        _stage.PlayAll(Completed);

        Assert.Equal("MiniGameComplete(Id=Pair, Category=Russian-А, DebugComplete=False)", _stage.Analytics.Events[^1].ToString());
        Assert.Equal(2, _stage.Analytics.Events.Count);
    }

    [Fact]
    public void Quitting_the_app_during_a_game_reports_the_leave_and_the_game_ending_afterwards_records_and_switches_nothing()
    {
        _stage.Runner.RunAlphabetGame("Trace", "Russian", "А", 1);
        _stage.Host.Quit();
        // Ends whatever round is still open after the quit; its completed result comes too late to
        // count or to switch scenes.
        _stage.PlayAll(Completed);

        Assert.Equal(
            ["MiniGameStart(Id=Trace, Category=Russian-А)", "MiniGameLeave(Id=Trace, Category=Russian-А, Reason=LeaveApplication)"],
            _stage.Analytics.Events.Select(e => e.ToString()));
        Assert.Empty(_stage.Switcher.Returns);
        Assert.Equal(0, _stage.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", "Trace"));
        Assert.Equal(1, _stage.Resolve<IGroupIndexResolver>().GetNextIndex("Russian", "А", 1));
        Assert.False(_stage.Runner.IsRunning);
    }

    [Fact]
    public void Quitting_after_a_game_has_ended_reports_nothing()
    {
        _stage.Runner.RunSingleGame("Copy");
        _stage.PlayAll(Completed);
        _stage.Host.Quit();

        // These are the start and the completion; the quit adds no third event.
        Assert.Equal(2, _stage.Analytics.Events.Count);
    }

    [Fact]
    public void A_second_run_is_refused_while_one_is_in_progress_saying_why_once_and_taken_once_it_has_ended()
    {
        _stage.Runner.RunAlphabetGame("Trace", "Russian", "А", 1);
        // This call and the next come while the first run is open. Neither switches a scene, and
        // together they log one warning.
        _stage.Runner.RunAlphabetGame("Trace", "Russian", "А", 1);
        _stage.Runner.RunSingleGame("Copy");
        Assert.True(_stage.Runner.IsRunning);
        _stage.PlayAll(Completed);
        Assert.False(_stage.Runner.IsRunning);
        _stage.Runner.RunSingleGame("Copy");

        // The three TraceScene entries are the rounds of the first run alone; CopyScene comes from
        // the call made after it had ended.
        Assert.Equal(["TraceScene", "TraceScene", "TraceScene", "CopyScene"], _stage.Switcher.Runs.Select(r => r.Scene));
        Assert.Equal(1, _stage.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("\"Trace\" is still running", StringComparison.Ordinal)));
        Assert.Equal(1, _stage.Resolve<ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", "Trace"));
    }

    /// <summary>
    /// The cases break at different steps of the lookup: the game's row, its scenes, the scene
    /// catalogue, the task's row and the task's lines. Б has a blank line between two tasks, which
    /// is refused, whereas the blank line that ends the cell of А is let through in the tests
    /// above.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { "Nope", "А", "\"Nope\"" },
        { "NoScenes", "А", "names no scene" },
        { "Unbuilt", "А", "its scene \"UnbuiltScene\" is not in the scene catalogue" },
        { "Colors", "А", "the sheet \"ColorsImagesRu\" of its database has no row of \"А\" with the order 1" },
        { "Trace", "Я", "the sheet \"LetterRu\" of its database has no row of \"Я\" with the order 1" },
        { "Trace", "Б", "an empty line" },
        { "Missing", "А", "\"MissingSymbolRu\"" },
        { "Finder", "А", "the sheet \"FindSymbolRu\" of its database has no row of \"А\" with the order 1" }, // its one row's order is no number
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_game_whose_row_database_or_task_is_missing_or_bad_goes_back_to_the_menu_with_one_log_line_and_nothing_recorded(string game, string letter, string named)
    {
        var stored = _stage.Stored();
        // Building the stage may already have logged something, so only the entries after this
        // count belong to the run.
        var logged = _stage.Problems.Count();
        _stage.Runner.RunAlphabetGame(game, "Russian", letter, 1);

        var problem = Assert.Single(_stage.Problems.Skip(logged));
        Assert.Equal(LogLevel.Error, problem.Level);
        Assert.StartsWith($"MiniGameRunnerService: the run of \"{game}\" (Russian-{letter}) stopped, nothing recorded: ", problem.Message, StringComparison.Ordinal);
        Assert.Contains(named, problem.Message, StringComparison.Ordinal);
        // The one switch is the return to the menu, and no start event is sent: a bad game is
        // found out before its first round is shown or reported.
        var back = Assert.Single(_stage.Switcher.Switches);
        Assert.Equal(("MainMenu", "TransitionRR", true), (back.Scene, back.Transition, back.ArgsAs<MainMenuArgs>().ScenarioRewardData.IsEmpty));
        Assert.Empty(_stage.Analytics.Events);
        Assert.Equal(stored, _stage.Stored());
        Assert.False(_stage.Runner.IsRunning);
    }
}
