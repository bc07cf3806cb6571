/*
 * Checks that birthday progress is recorded only by scenes played to their end. One session goes
 * through balloons, cocktail and party, and each scene is left by starting the next one over it.
 * Every scene first gets some real progress, so that a save made after a single round, or on
 * leaving, would show up in the record read at the end.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>A scene left before its end changes nothing of the record: no balloons, no cocktail, the same party index.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LeftHalfWayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Balloons_cocktail_and_party_left_half_way_save_nothing()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayBalloonsScene.Name, Args());
        var balloons = session.WaitFor<BirthdayBalloonsScenario>(1800);
        BalloonsPlayer.PlayRound(session, balloons, 0, wrongFirst: false);
        // Reaching round index 1 proves that the first round was counted as won before the scene
        // is left.
        session.StepUntil(() => balloons.RoundIndex == 1, "the second round", 600);

        session.RunGameScene(BirthdayCocktailScene.Name, Args());
        var cocktail = session.WaitFor<BirthdayCocktailScenario>(1800);
        session.StepUntil(() => cocktail.ChildsTurn, "the child's turn", 900);
        session.Drag(cocktail.Fruits!.CurrentCorrectFruit!.SceneObject, cocktail.Jar!.InsertingPlace!.SceneObject);
        session.StepUntil(() => cocktail.RoundIndex == 1, "the second round", 600);

        session.RunGameScene(BirthdayCelebrateScene.Name, Args());
        var party = session.WaitFor<BirthdayCelebrateScenario>(1800);
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Tablecloth, "the tablecloths", 600);
        // The balloons are started again only to push the party out; waiting for their scenario
        // makes sure the change has happened before the save is read.
        session.RunGameScene(BirthdayBalloonsScene.Name, Args());
        session.WaitFor<BirthdayBalloonsScenario>(1800);

        var data = new BirthdaySave().Data;
        // Both null and an empty array mean that no balloons were saved.
        Assert.True(data.BalloonsData is null or { Length: 0 });
        Assert.Null(data.CocktailData);
        Assert.Equal(0, data.CelebrateIndex);
    }

    private static EduGameArgs Args() => new("", "party1", "", "Birthday", 1, 1, 3, false);
}
