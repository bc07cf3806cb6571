using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core;

/// <summary>
/// The collection after a load is readied on a worker when asked and let go once the frame that
/// asked for it has done its work (drawing and destroys included), once, and is done only when the
/// collection is over. The worker and the collection are stand-ins run in step by the test.
/// </summary>
public sealed class MemoryGiveBackTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _trace = [];
    private readonly List<Action> _queued = [];
    private int _collections;

    public MemoryGiveBackTests()
    {
        _host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render, () => _trace.Add($"draw {_host.Time.FrameCount}"));
        _host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.DestroyWatch, () => _trace.Add($"destroys {_host.Time.FrameCount}"));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(FramePhase.Input)]
    [InlineData(FramePhase.Update)]
    [InlineData(FramePhase.LateUpdate)]
    [InlineData(FramePhase.Render)]
    public void The_collection_is_queued_at_the_end_of_the_frame_that_asked_for_it_after_its_work(FramePhase askedIn)
    {
        MemoryGiveBack? giveBack = null;
        void Ask()
        {
            if (_host.Time.FrameCount == 1 && giveBack is null)
            {
                giveBack = Start();
                _trace.Add($"asked {_host.Time.FrameCount}");
            }
        }

        _host.AddFrameHook(askedIn, FrameHookOrder.First, Ask);
        _host.Step(0.016f);
        Assert.Empty(_queued);

        _host.Step(0.016f);
        Assert.NotNull(giveBack);
        Assert.Equal(["draw 0", "destroys 0", "prepared 1", "asked 1", "draw 1", "destroys 1", "queued 1"], _trace);
        Assert.Single(_queued);
        Assert.Equal(0, _collections);
        Assert.False(giveBack.IsDone);
    }

    [Fact]
    public void Asked_between_frames_it_is_queued_at_the_end_of_the_next_one_and_only_once()
    {
        var giveBack = Start();
        Assert.Empty(_queued);

        _host.Step(0.016f);
        Assert.Equal(["prepared 0", "draw 0", "destroys 0", "queued 0"], _trace);
        _host.RunFrames(3, 0.016f);
        Assert.Single(_queued);
        Assert.False(giveBack.IsDone);

        _queued[0]();
        Assert.True(giveBack.IsDone);
        Assert.Equal(1, _collections);
        Assert.Equal(TimeSpan.FromMilliseconds(12), giveBack.Took);
        Assert.Equal(44_000_000, giveBack.CommittedBytes);
    }

    private MemoryGiveBack Start() => ProcessMemory.GiveBackAfterFrame(
        _host,
        () =>
        {
            _collections++;
            return (TimeSpan.FromMilliseconds(12), 44_000_000);
        },
        work =>
        {
            _trace.Add($"prepared {_host.Time.FrameCount}");
            return () =>
            {
                _trace.Add($"queued {_host.Time.FrameCount}");
                _queued.Add(work);
            };
        });
}
