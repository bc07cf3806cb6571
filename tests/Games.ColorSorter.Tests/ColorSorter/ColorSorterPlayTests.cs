using EduTumbli.EduGames.ColorSorter;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>The sorter from its tile on the single-games screen: every stage sorted, the celebration, the main menu with its reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ColorSorterPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_sorts_every_stage_and_is_back_on_the_main_menu(bool wrongFirst)
    {
        var game = PlayThrough.SingleGame(_folder.Path, ColorSorterGame.Id, round =>
        {
            var scenario = SorterPlayer.PlayAll(round.Session, wrongFirst);
            round.Session.StepUntil(() => scenario.Controller.IsFinished, "the celebration to end", 900);
            Xunit.Assert.Equal(3, scenario.Controller.CompletedStages);
        });

        Xunit.Assert.Single(game.Rounds);
    }
}
