/*
 * Plays the whole birthday game in its three scenes and follows the player's choices from one
 * scene to the next. The callback given to PlayThrough plays whichever round is current and
 * records the balloon ids and fruit colours, which the party round then compares with what it
 * shows and with the save. A second session on the same folder then runs the party scene alone, so
 * whatever it shows of them has come from storage.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Mathematics;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The birthday game from its tile: balloons, cocktail and party, played through the runner to the main menu, and the party again after a restart.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BirthdayPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_party_shows_the_balloons_and_cocktail_just_made_and_a_restart_keeps_them(bool wrongFirst)
    {
        // Declared outside the callback because they are filled in one round, compared in a later
        // one and used again after the restart.
        string[] balloons = [];
        BirthdayCocktailData? cocktail = null;
        var colours = Array.Empty<Color>();
        var game = PlayThrough.SingleGame(_folder.Path, BirthdayGame.Id, round =>
        {
            var session = round.Session;
            switch (round.Index)
            {
                case 0:
                    BalloonsPlayer.PlayAll(session, wrongFirst);
                    balloons = [.. session.Find<BirthdayBalloonsScenario>().Rounds.Select(r => r.CorrectBalloonData.CorrectBalloonId)];
                    break;
                case 1:
                    CocktailPlayer.PlayAll(session, wrongFirst);
                    // Fruit colours are kept in round order, which the party must show as bottom,
                    // middle and top layer.
                    colours = [.. session.Find<BirthdayCocktailScenario>().Rounds.Select(r => r.CorrectFruit.Color)];
                    break;
                default:
                    // The party has no wrong drop to make, so here the flag chooses the tablecloth
                    // by a tap instead of a drag.
                    var party = CelebratePlayer.PlayAll(session, tapCloth: wrongFirst);

                    // The party shows what the two scenes before it saved.
                    Assert.Equal(balloons, party.Balloons!.ActiveBalloons.Select(b => b.Id));
                    cocktail = new BirthdaySave().Data.CocktailData!;
                    Assert.Equal(colours, new[] { cocktail.BotColor, cocktail.MidColor, cocktail.TopColor });
                    Assert.Equal(colours, new[] { party.Cocktail!.BotLiquid!.Color, party.Cocktail.MidLiquid!.Color, party.Cocktail.TopLiquid!.Color });
                    break;
            }
        });

        Assert.Equal([BirthdayBalloonsScene.Name, BirthdayCocktailScene.Name, BirthdayCelebrateScene.Name], game.Rounds.Select(r => r.Scene));

        // After a restart the party alone still has them, and its index moves on from where it was.
        using var again = GameSession.Start(_folder.Path);
        var run = again.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party2", "", "Birthday", 2, 2, 3, false));
        var second = CelebratePlayer.PlayAll(again);
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(1800).Result);
        Assert.Equal(balloons, second.Balloons!.ActiveBalloons.Select(b => b.Id));
        Assert.All(second.Balloons.ActiveBalloons, b => Assert.True(b.Arrived, $"{b.Id} rose into its place"));
        Assert.Equal(cocktail!.TopColor, second.Cocktail!.TopLiquid!.Color);
        // The index starts at 0, the first party moves it to 3, and the second to 3 + 3 - 5 = 1.
        Assert.Equal(1, new BirthdaySave().Data.CelebrateIndex);
        // The full play-through counted as one pass, and the party run on its own adds none.
        Assert.Equal(1, again.PassedCount(BirthdayGame.Id));
    }
}
