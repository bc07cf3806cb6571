using EduTumbli.EduGames.FindDifference;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.FindDifference;

/// <summary>Find-the-difference from its tile on the single-games screen: every difference found, the suns in the bar, the finale, the main menu with its reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FindDifferencePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_finds_every_difference_and_is_back_on_the_main_menu(bool wrongFirst)
    {
        var game = PlayThrough.SingleGame(_folder.Path, FindDifferenceGame.Id, round =>
        {
            var scenario = DifferencePlayer.PlayAll(round.Session, wrongFirst);
            Xunit.Assert.Equal((5, 5), (scenario.FoundCount, scenario.SuccessCount));
            Xunit.Assert.Equal(5, scenario.ProgressBarController!.CurrentProgress);
        });

        Xunit.Assert.Single(game.Rounds);
    }
}
