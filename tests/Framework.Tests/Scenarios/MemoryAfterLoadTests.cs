using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>
/// A switch gives memory back once its scene's load is over, behind the curtain and before the
/// scene's music starts, when the host asks for it (the program does; stepped tests do not), and
/// says so once; without it, it says nothing.
/// </summary>
public sealed class MemoryAfterLoadTests : IDisposable
{
    private readonly SwitchStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Memory_is_given_back_after_the_load_only_when_the_host_asks(bool asked)
    {
        _stage.Host.Application.GivesMemoryBackAfterLoads = asked;
        var curtainAtLine = "";
        _stage.Host.Log.MessageLogged += entry =>
        {
            if (entry.Message.StartsWith(ScenesSwitcher.MemoryGivenBackLine, StringComparison.Ordinal))
            {
                curtainAtLine = Curtains.State(_stage.Curtain);
                _stage.Trace.Add(_stage.Frame, "memory given back");
            }
        };
        var fullBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(new RunSceneArgs<TestArgs>("Next", "Logo", null, null, new TestArgs("x"))).Forget();
        // Frames go on while the worker collects, each in no time: room for many of them.
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Next", out var s) && s.Running, limit: 100_000);

        var lines = _stage.Host.Log.Entries.Where(e => e.Message.StartsWith(ScenesSwitcher.MemoryGivenBackLine, StringComparison.Ordinal)).ToList();
        if (asked)
        {
            var line = Assert.Single(lines);
            Assert.Equal(LogLevel.Info, line.Level);
            Assert.Contains("Next:", line.Message);
            Assert.Equal("Visible", curtainAtLine);
            Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > fullBefore, "no full blocking collection ran");

            // The collection runs on a worker from the end of the load's frame: the music waits for it.
            var events = _stage.Trace.Events.ToList();
            Assert.True(events.IndexOf("built Next") < events.IndexOf("memory given back"));
            Assert.True(events.IndexOf("memory given back") < events.FindIndex(e => e.StartsWith("music play(", StringComparison.Ordinal)), string.Join(", ", events));
        }
        else
        {
            Assert.Empty(lines);
        }
    }
}
