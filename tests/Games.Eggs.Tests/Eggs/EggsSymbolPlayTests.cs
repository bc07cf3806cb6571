/*
 * Starts the scene in a fresh session, drags each egg listed as correct to the hen and expects a
 * completed result with no errors in the host's log.
 */
using EduTumbli.EduGames.Eggs.EggsSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The eggs-with-the-letter scene played to its end through the finger.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Ж")]
    [InlineData("K")]
    public void Every_egg_of_the_letter_brought_to_the_hen_ends_the_round(string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        var run = session.RunGameScene(EggsSymbolScene.Name, EggsStage.Args(letter, "жук"));
        var scenario = stage.WaitForHen();

        Assert.Equal(EggsSymbolScene.Places.Count / 2, scenario.Level.CorrectEggsList.Count);
        // The loop runs over a copy, so it does not depend on the level's list staying unchanged
        // while eggs are taken.
        foreach (var egg in scenario.Level.CorrectEggsList.ToList())
        {
            stage.BringToHen(scenario, egg);
            // Must hold as soon as the drag returns, with no further stepping.
            Assert.True(egg.IsEggCollected);
        }

        var result = run.WaitForResult();
        Assert.True(result.Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
