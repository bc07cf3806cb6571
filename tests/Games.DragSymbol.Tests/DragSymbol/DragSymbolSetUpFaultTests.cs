/*
 * Runs single castle rounds with words too short, too long or without letters, and checks that
 * they finish by themselves as failed. Each case starts its own session in a temporary folder,
 * waits for the result, and only then searches the log for the expected text.
 */
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>A round that cannot be set up ends failed with one log line that names the fault, rather than waiting for ever.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DragSymbolSetUpFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ёж", "no castle set for a word of 2 letters (\"ёж\")")]
    [InlineData("черепаха", "no castle set for a word of 8 letters")]
    [InlineData("1-2", "the task \"1-2\" has no letters")]
    public void A_task_the_castle_has_no_set_for_ends_the_round_failed_naming_it(string task, string message)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene("DragSymbolCastle", new EduGameArgs("Ё", task, "", "ContentWord", 1, 0, 3, false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // The text is matched as a part of the message, so wording round it may vary, but exactly
        // one entry must contain it.
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
    }
}
