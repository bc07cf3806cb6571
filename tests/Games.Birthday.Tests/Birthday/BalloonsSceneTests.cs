/*
 * Runs the balloon scene alone in a session on a temporary folder, lets BalloonsPlayer do the
 * dragging and pumping, and then reads the save through a new BirthdaySave. The save is read only
 * after the run has reported its result. One of the two cases also makes the wrong drops first,
 * which must not change what is saved.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The balloon scene played through the kit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BalloonsSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("party1", false)]
    [InlineData("party2", true)]
    public void Every_round_is_played_and_the_balloons_are_saved_in_the_order_they_were_inflated(string task, bool wrongFirst)
    {
        using var session = GameSession.Start(_folder.Path, c => new BirthdayGame().Register(c, Tumbli.App.GameApp.ContentRoot, "ru"));
        var run = session.RunGameScene(BirthdayBalloonsScene.Name, new EduGameArgs("", task, "", "Birthday", 1, 1, 3, true));
        BalloonsPlayer.PlayAll(session, wrongFirst);
        var result = run.WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        var scenario = session.Find<BirthdayBalloonsScenario>();
        var saved = new BirthdaySave();
        Assert.Equal(scenario.Rounds.Select(r => r.CorrectBalloonData.CorrectBalloonId), saved.Data.BalloonsData!.Select(b => b.BalloonId));
        // Three different main colours among the saved balloons show that no colour was dealt
        // twice within the game.
        Assert.Equal(3, saved.Data.BalloonsData!.Select(b => b.MainColor).Distinct().Count());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
