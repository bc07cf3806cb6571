using EduTumbli.EduGames.FindOddWardrobe;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>The game from its tile: three cards picked, the character dressed in them, the bush rubbed away, and back on the main menu with the reward.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FindOddWardrobePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_dresses_the_friend_in_the_picks_and_is_back_on_the_main_menu(bool wrongFirst)
    {
        string[] picked = [];
        var game = PlayThrough.SingleGame(_folder.Path, FindOddWardrobeGame.Id, round =>
        {
            switch (round.Index)
            {
                case 0:
                    var extra = WardrobePlayer.PlayFindExtra(round.Session, wrongFirst);
                    var picks = extra.Picks!;
                    Assert.True(picks.IsComplete);
                    var pack = ClothingDatabase.GetPackForSeason(extra.CurrentSeason);
                    Assert.All(new[] { picks.SelectedHat!, picks.SelectedScarf!, picks.SelectedShoe! }, p => Assert.Equal(pack, p.SeasonPack));
                    picked = [picks.SelectedHat!.Name, picks.SelectedScarf!.Name, picks.SelectedShoe!.Name];
                    break;
                case 1:
                    var wardrobe = WardrobePlayer.PlayWardrobe(round.Session, wrongFirst);
                    Assert.Equal(3, wardrobe.ItemsPlaced);
                    Assert.Equal(picked.Order(), wardrobe.ClothingItems.Select(i => i.ItemData!.Name).Order());
                    break;
                default:
                    var walk = WardrobePlayer.PlaySeasonWalk(round.Session);
                    Assert.True(walk.CurrentCharacter!.Slots.All(s => s.IsFilled));

                    // The walk's friend wears the very garments picked two scenes before.
                    var worn = walk.Picks!;
                    Assert.Equal(picked, new[] { worn.SelectedHat!.Name, worn.SelectedScarf!.Name, worn.SelectedShoe!.Name });
                    Assert.All(walk.CurrentCharacter.Slots, s => Assert.Same(worn.Get(s.Category)!.ItemSprite, s.ItemRenderer!.Sprite));
                    Assert.Equal(ClothingDatabase.SeasonOfRun(round.Round.Args.GameRunIndex), walk.CurrentSeason);

                    // The rubbing of the bush is heard by nobody but the picture itself: no warning for each stroke.
                    Assert.Empty(round.Session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
                    break;
            }
        });

        Assert.Equal([FindExtraScene.Name, WardrobeScene.Name, SeasonWalkScene.Name], game.Rounds.Select(r => r.Scene));
    }
}
