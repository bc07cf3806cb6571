using EduTumbli.EduGames.HiddenObject;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.HiddenObject;

/// <summary>The hidden-objects game from its tile: both parts of the picture searched, and the main menu back with the game's reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HiddenObjectPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_asked_object_of_both_parts_is_found_and_the_game_returns_to_the_main_menu(bool wrongFirst)
    {
        PlayThrough.SingleGame(_folder.Path, HiddenObjectGame.Id, round =>
        {
            var scenario = HiddenObjectPlayer.PlayAll(round.Session, wrongFirst);
            Assert.All(scenario.Season!.Levels, l => Assert.Empty(l.ActiveItems));
            Assert.Equal(2, scenario.Season.CurrentLevel);
            Assert.Equal(16, scenario.TaskWords.Count);
        });
    }
}
