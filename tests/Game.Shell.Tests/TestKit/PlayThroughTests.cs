/*
 * Runs PlayThrough's whole-game helpers, each given a folder, a game and a callback that solves
 * one round. The helper opens the session, calls back for every round and then judges the run,
 * returning the game or throwing SessionStepException. The tests cover both outcomes, then put
 * single log entries to the judging methods, IsClean and Complaints, without playing.
 */
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>The kit's play-through base, over the kit's own scene: a game solved round by round passes; a run that did not end as a child's game ends is refused, saying how.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The scene name is the one the game loads, which is not always its id: TouchSymbolSummer
    /// below needs TouchSymbol.
    /// </summary>
    private static void KitScene(SceneCatalogue catalogue, string scene) => catalogue.Add(scene, KitTestScene.Build);

    private static void Solve(RoundPlay round)
    {
        round.Session.Tap("Button");
        round.Session.WaitFor("Piece");
        round.Session.Drag("Piece", "Slot");
    }

    [Fact]
    public void A_letter_game_and_a_single_game_solved_round_by_round_pass_and_are_read_back_by_the_next_start()
    {
        var rounds = new List<int>();
        var letterGame = PlayThrough.LetterGame(_folder.Path, "DragSymbolCastle", "English", "B", round =>
        {
            rounds.Add(round.Index);
            // The task planned for this index must be the one the running scenario holds, so the
            // callback is known to run in the right round.
            Assert.Equal(round.Game.Rounds[round.Index].Args.Task, round.Scenario<KitTestScenario>().Args.Task);
            Solve(round);
        }, addScenes: c => KitScene(c, "DragSymbolCastle"));
        // The second game is played on the folder the first one has already written to.
        PlayThrough.SingleGame(_folder.Path, "CopyBook", Solve, addScenes: c => KitScene(c, "CopyBook"));

        Assert.Equal([0, 1, 2], rounds);
        Assert.True(letterGame.IsDone);
    }

    [Fact]
    public void A_single_game_played_as_a_later_run_is_counted_once_from_where_the_record_was_brought()
    {
        // The folder starts empty, so the helper itself must bring the record to the point where
        // the next run is the fourth; the first round then carries GameRunIndex 4.
        var game = PlayThrough.SingleGame(_folder.Path, "CopyBook", Solve, order: 4, addScenes: c => KitScene(c, "CopyBook"));

        Assert.Equal(4, game.Rounds[0].Args.GameRunIndex);
    }

    /// <summary>
    /// Null stands for winning by a skip: the game ends in its first round, so the helper's wait
    /// for round 2 fails. The other rows solve every round properly, which leaves the logged line
    /// as the only ground for refusal.
    /// </summary>
    [Theory]
    [InlineData(null, "TouchSymbolSummer ended before round 2")]
    [InlineData(LogLevel.Error, "nothing at warning or above from the start to the return: Error: a fault of the round")]
    [InlineData(LogLevel.Warning, "nothing at warning or above from the start to the return: Warning: a fault of the round")]
    public void A_run_won_by_a_skip_or_with_a_warning_or_an_error_in_the_log_is_refused(LogLevel? logged, string message)
    {
        var refused = Assert.Throws<SessionStepException>(() => PlayThrough.LetterGame(_folder.Path, "TouchSymbolSummer", "Russian", "Б", round =>
        {
            if (logged is { } level)
            {
                // Logged while the child plays: the base reads the whole log, not the scene's build.
                if (level == LogLevel.Error)
                {
                    round.Session.Host.Log.Error("a fault of the round");
                }
                else
                {
                    round.Session.Host.Log.Warning("a fault of the round");
                }

                Solve(round);
            }
            else
            {
                round.Scenario<KitTestScenario>().PassGame();
            }
        }, addScenes: c => KitScene(c, "TouchSymbol")));

        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_sound_card_alone_leaves_the_log_clean_and_an_open_fault_is_excused_only_where_it_is_listed()
    {
        var noCard = new LogEntry(LogLevel.Warning, "No audio device could be opened; sounds keep time silently.", null, 1);
        var other = new LogEntry(LogLevel.Warning, "No picture for the word", null, 2);
        Assert.True(PlayThrough.IsClean(noCard));
        Assert.False(PlayThrough.IsClean(other));
        Assert.Empty(PlayThrough.Complaints([noCard], "TapSymbol"));
        // The sound card warning is dropped and the other kept, written as level, colon and
        // message.
        Assert.Equal(["Warning: No picture for the word"], PlayThrough.Complaints([noCard, other], "TapSymbol"));

        // A listed fault excuses a line that contains its Fragment, but only under its own Where.
        // Adding Elsewhere to that name gives a place the fault is not listed for, and the same
        // line then counts as one complaint.
        foreach (var fault in KnownFaults.Open.Where(f => f.Check == KnownFaults.PlayLog))
        {
            var line = new LogEntry(LogLevel.Warning, $"a line with {fault.Fragment} in it", null, 3);
            Assert.Empty(PlayThrough.Complaints([line], fault.Where));
            Assert.Single(PlayThrough.Complaints([line], fault.Where + "Elsewhere"));
        }
    }
}
