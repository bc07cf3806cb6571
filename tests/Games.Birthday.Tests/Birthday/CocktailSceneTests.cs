/*
 * Plays the cocktail scene to its end and compares the stored layer colours with the fruits the
 * rounds asked for. CocktailPlayer does the dragging, and the scenario is looked up again
 * afterwards to serve as the source of the expected values.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The cocktail scene played through the kit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CocktailSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("party1", false)]
    [InlineData("party3", true)]
    public void Every_round_fills_its_layer_and_the_layers_are_saved_bottom_to_top(string task, bool wrongFirst)
    {
        using var session = GameSession.Start(_folder.Path, c => new BirthdayGame().Register(c, Tumbli.App.GameApp.ContentRoot, "ru"));
        var run = session.RunGameScene(BirthdayCocktailScene.Name, new EduGameArgs("", task, "", "Birthday", 1, 1, 3, true));
        CocktailPlayer.PlayAll(session, wrongFirst);
        var result = run.WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        var scenario = session.Find<BirthdayCocktailScenario>();
        var saved = new BirthdaySave().Data.CocktailData!;
        var wanted = scenario.Rounds.Select(r => r.CorrectFruit.Color).ToArray();
        // Round 1 gives the bottom colour, round 2 the middle and round 3 the top. Comparing whole
        // arrays also fails if the scenario has more or fewer than three rounds.
        Assert.Equal(wanted, new[] { saved.BotColor, saved.MidColor, saved.TopColor });
        // The player drops one wrong fruit per round when asked to, so three rounds make 3.
        Assert.Equal(wrongFirst ? 3 : 0, scenario.Jar!.WrongDrops);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
