/*
 * Runs the journey scene with rounds that cannot be played and checks that each finishes as
 * failed, not hanging or throwing, and logs exactly one entry at error level or above.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.SymbolJourney;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>Rounds the journey cannot play: no task, a type that names no journey, a letter without pictures.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SymbolJourneySetUpTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("", "Underwater")]
    [InlineData("К Д Е Э", "Ocean")]
    [InlineData("Ъ Д Е Э", "Space")]
    public void A_round_it_cannot_play_ends_failed_with_one_line(string task, string type)
    {
        // Each case starts its own session, so the log holds no errors of another round.
        using var session = GameSession.Start(_folder.Path);

        // An empty task has no first letter, and slicing it would throw before the scene ran.
        var result = session.RunGameScene(SymbolJourneyScene.Name, new EduGameArgs(task.Length == 0 ? string.Empty : task[..1], task, type, "FindSymbolRu", 1, 0, 1, false)).WaitForResult(900);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
