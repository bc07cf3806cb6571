/*
 * Starts a session whose catalogue has the kit's scene under a game's scene name, plays the game
 * and compares what each round was given with the expected tasks. The handle from PlayLetterGame
 * or PlaySingleGame waits for rounds and the result, and holds the round results and the reward
 * for the menu; the session then answers for the stored progress. GameRounds works out a game's
 * rounds from its id, letter and run number, and the last tests question it without a session. A
 * round must be waited for before its objects are touched.
 */
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>
/// Games played by id through the kit and the game's own mini-game runner, with the kit's scene
/// standing in for each game's scenes: the tasks the runner read, the progress it stored and what
/// it handed back to the main menu.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private GameSession StartWithKitSceneAs(string scene) => GameSession.Start(_folder.Path, c => c.Add(scene, KitTestScene.Build));

    /// <summary>
    /// Each row holds id, alphabet, letter, scene, the task expected in each round and the
    /// TasksCount each round must carry. A null alphabet means a single game. The length of the
    /// task array is the number of rounds played, which can differ from TasksCount:
    /// TouchSymbolSummer plays three rounds on a count of 1.
    /// </summary>
    public static TheoryData<string, string?, string, string, string[], int> Games => new()
    {
        // One scene, one round per line of the letter's first task.
        { "DragSymbolCastle", "English", "B", "DragSymbolCastle", ["bus", "ball", "bear"], 3 },
        // Three scenes, each with the only line: the task has one line, whatever the number of scenes.
        { "TouchSymbolSummer", "Russian", "Б", "TouchSymbol", ["Б", "Б", "Б"], 1 },
        // A single game: no letter, the first task of its own database.
        { "CopyBook", null, "", "CopyBook", ["1", "2", "3"], 3 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_played_by_id_gives_each_round_its_task_and_ends_completed_back_on_the_main_menu(string id, string? alphabet, string letter, string scene, string[] tasks, int tasksCount)
    {
        using var session = StartWithKitSceneAs(scene);
        var game = alphabet is null ? session.PlaySingleGame(id) : session.PlayLetterGame(id, alphabet, letter);
        var row = GameRounds.Game(id);

        var given = new List<EduTumbli.EduGames.Core.EduGameArgs>();
        for (var i = 0; i < tasks.Length; i++)
        {
            // The round is waited for first, because the scenario found next must be that round's
            // own and its Args are kept for the comparison after the game. The piece appears only
            // after the button is tapped, so it is waited for too.
            game.WaitForRound(i);
            given.Add(session.Find<KitTestScenario>().Args);
            session.Tap("Button");
            session.WaitFor("Piece");
            session.Drag("Piece", "Slot");
        }

        var result = game.WaitForResult();

        Assert.True(result.Completed);
        Assert.False(result.DebugCompleteGame);
        Assert.Equal(tasks.Length, game.Results.Count);
        Assert.All(game.Results, r => Assert.Equal((ScenarioFinishResult.Finished, true), (r.Result, r.Completed)));
        Assert.Equal(tasks, given.Select(a => a.Task));
        Assert.Equal(Enumerable.Range(0, tasks.Length), given.Select(a => a.TaskIndex));
        // The 1 is GameRunIndex: runs count from 1, while TaskIndex above counts from 0.
        Assert.All(given, a => Assert.Equal((letter, row.Type, row.DB, 1, tasksCount), (a.Content, a.Type, a.Database, a.GameRunIndex, a.TasksCount)));
        Assert.Equal("MainMenu", session.Scene.Name);
        var reward = game.Return.ScenarioRewardData;
        // For a single game the reward has neither language nor letter and SingleGame is true; for
        // a letter game both are filled in and it is false.
        Assert.Equal((alphabet, alphabet is null ? null : letter, id, 1, alphabet is null), (reward.Language, reward.Letter, reward.Id, reward.GameIndex, reward.SingleGame));
        Assert.Equal(1, alphabet is null ? session.PassedCount(id) : session.PassedCount(alphabet, letter, id));
        if (alphabet is not null)
        {
            // The stored next task counts from 1, so after one completed run of a letter game it
            // stands at 2. It is kept per group of games, which GroupOf finds.
            Assert.Equal(2, session.NextTaskIndex(alphabet, letter, GameRounds.GroupOf(id, alphabet, letter)));
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void The_progress_is_stored_so_the_next_start_plays_the_next_task_as_a_second_run()
    {
        // The first session has to be disposed before the second starts, as only one may be alive
        // at a time. Both use the same folder, which is how the progress reaches the second.
        using (var first = StartWithKitSceneAs("DragSymbolCastle"))
        {
            KitTestScene.PlayThrough(first, first.PlayLetterGame("DragSymbolCastle", "English", "B"));
        }

        using var session = StartWithKitSceneAs("DragSymbolCastle");
        var group = GameRounds.GroupOf("DragSymbolCastle", "English", "B");
        Assert.Equal((1, 2), (session.PassedCount("English", "B", "DragSymbolCastle"), session.NextTaskIndex("English", "B", group)));

        var game = session.PlayLetterGame("DragSymbolCastle", "English", "B");
        // The expected rounds are worked out for run 2 and compared with the rounds the session
        // planned from the stored progress, so both ways must agree on the task.
        var expected = GameRounds.OfLetterGame("DragSymbolCastle", "English", "B", order: 2);
        Assert.Equal(expected.Select(r => r.Args.Task), game.Rounds.Select(r => r.Args.Task));
        // The second run carries GameRunIndex 2 and no longer asks for the tutorial.
        Assert.All(game.Rounds, r => Assert.Equal((2, false), (r.Args.GameRunIndex, r.Args.RunTutorial)));
        KitTestScene.PlayThrough(session, game);

        Assert.Equal(2, game.Return.ScenarioRewardData.GameIndex);
        // After two runs the next task is 3, although this letter has two tasks for the castle:
        // the stored index goes on past the last one.
        Assert.Equal((2, 3), (session.PassedCount("English", "B", "DragSymbolCastle"), session.NextTaskIndex("English", "B", group)));
    }

    [Fact]
    public void A_game_left_through_the_exit_menu_records_nothing_and_hands_the_menu_an_empty_reward()
    {
        using var session = StartWithKitSceneAs("DragSymbolCastle");
        var game = session.PlayLetterGame("DragSymbolCastle", "English", "B");
        var group = GameRounds.GroupOf("DragSymbolCastle", "English", "B");

        // One round is solved before leaving, so the test shows that even a partly played game
        // stores nothing.
        game.WaitForRound(0);
        session.Tap("Button");
        session.WaitFor("Piece");
        session.Drag("Piece", "Slot");
        game.WaitForRound(1);
        session.WaitFor("ExitButton");
        session.StepSeconds(0.5f);
        // The exit button is tapped twice with half a second between, and only then is the Yes of
        // the menu waited for.
        session.Tap("ExitButton");
        session.StepSeconds(0.5f);
        session.Tap("ExitButton");
        session.WaitFor("Yes");
        session.StepSeconds(1f);
        session.Tap("Yes");
        var result = game.WaitForResult();

        Assert.Equal((false, ScenarioFinishResult.Cancelled), (result.Completed, result.Result));
        // The two results are the solved round and the one that was left, so a cancelled round is
        // listed as well.
        Assert.Equal(2, game.Results.Count);
        Assert.True(game.Return.ScenarioRewardData.IsEmpty);
        // Zero passes and next task 1 are the values of a letter never played.
        Assert.Equal((0, 1), (session.PassedCount("English", "B", "DragSymbolCastle"), session.NextTaskIndex("English", "B", group)));
    }

    [Fact]
    public void A_game_won_from_the_debug_menu_ends_at_that_round_and_is_recorded_as_completed()
    {
        using var session = StartWithKitSceneAs("TouchSymbol");
        var game = session.PlayLetterGame("TouchSymbolSummer", "Russian", "Б");

        game.WaitForRound(0);
        // PassGame is called in the first of three rounds and ends the whole game, so a single
        // result is listed, yet the pass counts as a full one.
        session.Find<KitTestScenario>().PassGame();
        var result = game.WaitForResult();

        Assert.True(result.DebugCompleteGame);
        Assert.Single(game.Results);
        Assert.Equal("MainMenu", session.Scene.Name);
        Assert.Equal(("TouchSymbolSummer", 1), (game.Return.ScenarioRewardData.Id, game.Return.ScenarioRewardData.GameIndex));
        Assert.Equal(1, session.PassedCount("Russian", "Б", "TouchSymbolSummer"));
        // WaitForRound counts from 0 but its message counts from 1, so index 1 is named round 2.
        // Asking for a round after the end throws with that reason.
        var waited = Assert.Throws<SessionStepException>(() => game.WaitForRound(1));
        Assert.StartsWith("TouchSymbolSummer ended before round 2", waited.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_past_the_last_task_plays_the_only_task_again_and_past_several_is_refused_as_drawn_at_random()
    {
        // "А" has one task for the letter games, "B" two words for the castle.
        Assert.Equal("А", GameRounds.OfLetterGame("TapFruits", "Russian", "А", order: 3)[0].Args.Task);

        // Run 3 of a letter with two tasks has no fixed task to expect, so GameRounds throws
        // instead of guessing; with one task, as above, any later run can only repeat it.
        var refused = Assert.Throws<ArgumentException>(() => GameRounds.OfLetterGame("DragSymbolCastle", "English", "B", order: 3));

        Assert.StartsWith("run 3 is past the last task (2), so the game draws one of its tasks at random", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The messages are compared by their start, so the list of games may go on after the two named
    /// here. The second row uses a game that exists, so that the alphabet is what gets refused.
    /// </summary>
    [Theory]
    [InlineData("NoSuchGame", "Russian", "\"MinigamesAll\" has no game \"NoSuchGame\"; it has DrawLetter, TouchSymbolSummer,")]
    [InlineData("DrawLetter", "Klingon", "\"Klingon\" is no alphabet key; the keys are Russian, English.")]
    public void An_unknown_game_or_alphabet_is_refused_naming_what_there_is(string id, string alphabet, string message)
    {
        var refused = Assert.Throws<ArgumentException>(() => GameRounds.OfLetterGame(id, alphabet, "А"));

        Assert.StartsWith(message, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A taskIndex of 1 expects the game's second round, as rounds count from 0: the scene is then
    /// not the one its game opens with.
    /// </summary>
    [Theory]
    [InlineData("MissingSymbolWord", "MissingSymbol", "А", "аист", 1)]
    [InlineData("TouchSymbol", "TouchSymbolSummer", "А", "А", 0)]
    [InlineData("BirthdayCocktail", "Birthday", "", "party1", 1)]
    public void A_scene_is_played_with_a_round_of_the_first_game_that_runs_it(string scene, string game, string content, string task, int taskIndex)
    {
        var round = GameRounds.ForScene(scene)!;

        Assert.Equal(scene, round.Scene);
        Assert.Equal((GameRounds.Game(game).DB, content, task, taskIndex), (round.Args.Database, round.Args.Content, round.Args.Task, round.Args.TaskIndex));
    }

    [Fact]
    public void A_scene_that_no_game_runs_has_no_round() => Assert.Null(GameRounds.ForScene("MainMenu"));
}
