/*
 * Plays the birthday party to its end in a game session, once for each of two opposite pairs of
 * tap choices. CelebratePlayer drives the scene, while the run handle taken before play starts
 * gives the scenario's result afterwards.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The party played through the kit.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CelebrateSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_party_played_first_uses_the_defaults_and_moves_the_index_on(bool tapCloth, bool tapAtEnd)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(BirthdayCelebrateScene.Name, new EduGameArgs("", "party1", "", "Birthday", 1, 1, 3, true));
        var party = CelebratePlayer.PlayAll(session, tapCloth, tapAtEnd, guided: true);
        var result = run.WaitForResult(1800);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.Empty(party.Balloons!.ActiveBalloons);
        // The index is read through a new BirthdaySave, so it is checked as a later reader would
        // find it and not as the scenario holds it. A party left early keeps it at 0.
        Assert.Equal(3, new BirthdaySave().Data.CelebrateIndex);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
