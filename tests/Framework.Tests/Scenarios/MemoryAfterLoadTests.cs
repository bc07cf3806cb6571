using Galvor.Content;
using Galvor.Framework.Tests.Core.Content;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>
/// A switch gives memory back once its scene's load is over, behind the curtain and before the
/// scene's music starts, when the host asks for it (the program does; stepped tests do not), and
/// says so once; without it, it says nothing.
/// </summary>
public sealed class MemoryAfterLoadTests : IDisposable
{
    private const int SkipFrames = 20;

    private readonly SwitchStage _stage = new(SkipFrames);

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

    /// <summary>
    /// Where the loader lets idle pictures go, a picture that the frames behind the curtain neither
    /// drew nor read lets its pixels go before the load's give-back, which says how much, and one
    /// read there keeps them; the curtain lifts as many frames after the load as without.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pictures_the_frames_behind_the_curtain_did_not_draw_go_before_the_give_back(bool letsGo)
    {
        var pictures = new SolidPictures();
        var content = ContentLoader.Install(_stage.Host, pictures);
        content.LetsIdlePicturesGo = letsGo;
        _stage.Host.Application.GivesMemoryBackAfterLoads = true;
        pictures.Side = 512;
        var hidden = content.LoadAssetAsync<Texture2D>("Pictures/hidden");
        _stage.Step(2);
        pictures.Side = 2;
        var shown = content.LoadAssetAsync<Texture2D>("Pictures/shown");
        _stage.Step(2);

        // As a drawing does, each frame reads the shown picture.
        _stage.Host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render, () => _ = shown.Result!.GetPixel(0, 0));
        (bool Hidden, bool Shown)? holdAtLine = null;
        _stage.Host.Log.MessageLogged += entry =>
        {
            if (entry.Message.StartsWith(ScenesSwitcher.MemoryGivenBackLine, StringComparison.Ordinal))
            {
                holdAtLine = (hidden.Result!.HoldsPixels, shown.Result!.HoldsPixels);
                _stage.Trace.Add(_stage.Frame, "memory given back");
            }
        };

        _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(new RunSceneArgs<TestArgs>("Next", "Logo", null, null, new TestArgs("x"))).Forget();
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Next", out var s) && s.Running, limit: 100_000);

        Assert.Equal((!letsGo, true), holdAtLine);
        var line = _stage.Host.Log.Entries.Single(e => e.Message.StartsWith(ScenesSwitcher.MemoryGivenBackLine, StringComparison.Ordinal)).Message;
        Assert.True(letsGo == line.EndsWith(", pixels of pictures not drawn let go: 1.0 MB", StringComparison.Ordinal), line);

        // Either way at least the frames skipped lie between the load and the curtain lifting: before the give-back, or after the music.
        var events = _stage.Trace.Events.ToList();
        var built = _stage.Trace.FrameOf("built Next");
        Assert.True(_stage.Trace.FrameOf("curtain Hiding") - built >= SkipFrames, string.Join(", ", events));
    }
}
