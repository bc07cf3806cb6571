using EduTumbli.EduGames.TypeSorter;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>The sorting game from its tile: every picture dragged into its basket, the bar full, and the main menu back with the game's reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TypeSorterPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_picture_is_sorted_into_its_basket_and_the_game_returns_to_the_main_menu(bool wrongFirst)
    {
        PlayThrough.SingleGame(_folder.Path, TypeSorterGame.Id, round =>
        {
            var scenario = TypeSorterPlayer.PlayAll(round.Session, wrongFirst);
            Assert.Equal(10, scenario.ProgressBar!.Score);
            Assert.Equal(1f, scenario.ProgressBar.ScrollBar!.Target);
            Assert.True(scenario.QuestionMarksAnimator!.ShowsHearts);
            Assert.All(scenario.QuestionMarksAnimator.Hearts, h => Assert.True(h.ActiveInHierarchy));
            Assert.All(scenario.QuestionMarksAnimator.Marks, m => Assert.False(m.ActiveInHierarchy));
            Assert.All(scenario.Drops, d => Assert.Equal(5, d.GetComponent<TypeSorterDropAnimator>()!.Drops));
            if (wrongFirst)
            {
                Assert.All(scenario.Drops, d => Assert.Equal(5, d.GetComponent<TypeSorterDropAnimator>()!.Wrongs));
            }

            // The return after a right drop finds nobody listening, and that is no fault.
            Assert.Empty(round.Session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        });
    }
}
