using EduTumbli.EduGames.LoftMemory;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.LoftMemory;

/// <summary>The loft memory game from its tile on the single-games screen: every round's new objects found, the main menu back with its reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoftMemoryPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(6, false)]
    public void A_child_finds_every_new_object_of_each_round_and_is_back_on_the_main_menu(int run, bool wrongFirst)
    {
        PlayedBefore(run - 1);
        var game = PlayThrough.SingleGame(_folder.Path, LoftMemoryGame.Id, round =>
        {
            var scenario = LoftPlayer.PlayRound(round.Session, wrongFirst);
            var line = scenario.Line!;
            Assert.Equal(round.Index, round.Round.Args.TaskIndex);
            if (run <= 4)
            {
                Assert.Equal(run - 1, line.Row);
            }

            var controller = scenario.Controller;
            Assert.Equal(line.Task[0] - '0' + (line.Task[2] - '0'), controller.AllItems.Count());
            Assert.Equal(line.Task[2] - '0', controller.AllItems.Count(i => i.IsHide));
            Assert.All(controller.AllItems, i => Assert.False(i.Excess));
            Assert.True(controller.IsFinish);
        });

        Assert.Equal(3, game.Rounds.Count);
    }

    /// <summary>
    /// A player who has completed the game <paramref name="runs"/> times, so that the next play is run
    /// <paramref name="runs"/> + 1. (The kit's own run argument counts the runs it adds to the record
    /// as this play's, so the game's record is brought there beforehand.)
    /// </summary>
    private void PlayedBefore(int runs)
    {
        using var session = GameSession.Start(_folder.Path);
        var passed = session.Resolve<EduTumbli.PlayerData.ISingleGamePassedResolver>();
        for (var i = 0; i < runs; i++)
        {
            passed.AddPassedGame(LoftMemoryGame.Id);
        }
    }
}
