/*
 * Plays the mistakes game from its tile through PlayThrough, which hands the round to
 * MistakePicturePlayer, then checks the items and the sounds played. The sounds are compared by
 * name and count, so a doubled or missing one fails the test.
 */
using EduTumbli.EduGames.MistakePicture;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.MistakePicture;

/// <summary>The mistakes game from its tile: every mistake of every part found, and the main menu back with the game's reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MistakePicturePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_mistake_of_every_part_is_found_and_the_game_returns_to_the_main_menu(bool wrongFirst)
    {
        PlayThrough.SingleGame(_folder.Path, MistakePictureGame.Id, round =>
        {
            var scenario = MistakePicturePlayer.PlayAll(round.Session, wrongFirst);
            Assert.All(scenario.Season!.ItemsSet!.Levels.SelectMany(l => l.Items), i => Assert.True(i.IsFound));
            var sounds = MistakePicturePlayer.Sounds(round.Session);
            Assert.Equal(6, sounds.Count(s => s == "PlayDifferenceFound"));
            Assert.Equal(6, sounds.Count(s => s == "PlayFinishSound"));
            // The player taps beside the mistakes once and on a found mistake once in each part,
            // so two parts give two of either sound, and a clean round none.
            Assert.Equal(wrongFirst ? 2 : 0, sounds.Count(s => s == "PlayWrongClick"));
            Assert.Equal(wrongFirst ? 2 : 0, sounds.Count(s => s == "PlayClickOnFoundItem"));
        });
    }
}
