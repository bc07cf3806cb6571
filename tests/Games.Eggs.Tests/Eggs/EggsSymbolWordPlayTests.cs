/*
 * Runs the scene with a letter and a word, drags the answer bearing that letter into the empty
 * slot and expects a completed result with a clean log.
 */
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The missing-letter scene played to its end through the finger.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EggsSymbolWordPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Ж", "жук")]
    [InlineData("K", "kite")]
    public void The_right_egg_in_the_slot_hatches_the_word_and_ends_the_round(string letter, string word)
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new EggsStage(session);
        var run = session.RunGameScene(EggsSymbolWordScene.Name, EggsStage.Args(letter, word));
        var scenario = stage.WaitForWord();

        // The answer is found by an exact, case-sensitive match with the egg's symbol, so the rows
        // give the letter as a capital.
        stage.IntoSlot(scenario, EggsStage.Answer(scenario, letter));

        // Set by the time the drag returns, which shows the egg was accepted before the closing
        // part is awaited.
        Assert.NotNull(scenario.OutroEggDrag);
        var result = run.WaitForResult();
        Assert.True(result.Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
