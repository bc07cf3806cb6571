using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.SymbolJourney;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>
/// A journey under way makes no garbage frame after frame: the scroll, the floating symbols, the
/// decorations, the bar and the player run on what they have (drawing aside, which the scene
/// benchmark counts apart). What a spawn, a catch or a symbol leaving makes is its own, not the frame's.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SymbolJourneySteadyStateTests(SymbolJourneySession fixture) : IClassFixture<SymbolJourneySession>
{

    [Theory]
    [InlineData("Underwater")]
    [InlineData("Space")]
    public void Frames_between_two_spawns_allocate_nothing(string type)
    {
        var session = fixture.Session;
        var previous = session.Host.FindObjectOfType<SymbolJourneyScenario>();
        _ = session.RunGameScene(SymbolJourneyScene.Name, new EduGameArgs("К", "К Д Е Э", type, "FindSymbolRu", 1, 0, 1, false));
        var stage = new SymbolJourneyStage(session);
        stage.Attach(previous);
        (stage.Factory.DelayMinSeconds, stage.Factory.DelayMaxSeconds) = (0.8f, 0.8f);
        stage.WaitForPlay();

        // Four symbols float in, the first still a good way from the vehicle and the markers, the
        // last one settled (its picture loaded, its letter laid out), and the stream waits a minute.
        session.StepSeconds(2f);
        (stage.Factory.DelayMinSeconds, stage.Factory.DelayMaxSeconds) = (60f, 60f);
        session.StepSeconds(0.9f);
        var cameras = new List<Camera>();
        session.Host.FindObjectsOfType(cameras);
        cameras.ForEach(c => c.Enabled = false);
        session.Step(2);
        var symbols = stage.Factory.ActiveSymbols.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(45);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, symbols);
        Assert.Equal(0, stage.Player.Vehicle!.CollectedCount);
        Assert.Equal(0, bytes);
    }
}
