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
            Assert.Equal(round.Game.Rounds[round.Index].Args.Task, round.Scenario<KitTestScenario>().Args.Task);
            Solve(round);
        }, addScenes: c => KitScene(c, "DragSymbolCastle"));
        PlayThrough.SingleGame(_folder.Path, "CopyBook", Solve, addScenes: c => KitScene(c, "CopyBook"));

        Assert.Equal([0, 1, 2], rounds);
        Assert.True(letterGame.IsDone);
    }

    [Fact]
    public void A_single_game_played_as_a_later_run_is_counted_once_from_where_the_record_was_brought()
    {
        var game = PlayThrough.SingleGame(_folder.Path, "CopyBook", Solve, order: 4, addScenes: c => KitScene(c, "CopyBook"));

        Assert.Equal(4, game.Rounds[0].Args.GameRunIndex);
    }

    [Theory]
    [InlineData(false, "TouchSymbolSummer ended before round 2")]
    [InlineData(true, "a log without errors: a fault of the round")]
    public void A_run_won_by_a_skip_or_with_an_error_in_the_log_is_refused(bool logAnError, string message)
    {
        var refused = Assert.Throws<SessionStepException>(() => PlayThrough.LetterGame(_folder.Path, "TouchSymbolSummer", "Russian", "Б", round =>
        {
            if (logAnError)
            {
                round.Session.Host.Log.Error("a fault of the round");
                Solve(round);
            }
            else
            {
                round.Scenario<KitTestScenario>().PassGame();
            }
        }, addScenes: c => KitScene(c, "TouchSymbol")));

        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }
}
