using Galvor.Content;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>
/// Loads off the frame: a provider that allows it loads on a worker, and what it loaded reaches
/// the handles in the first frame after; a handle given up meanwhile leaves nothing behind, and a
/// failure on the worker ends as one on the frame does.
/// </summary>
public sealed class ContentLoaderOffFrameTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly WorkerProvider _files = new();
    private readonly ContentLoader _loader;

    public ContentLoaderOffFrameTests()
    {
        _loader = ContentLoader.Install(_world.Host, _files);
        _loader.LoadsOffTheFrame = true;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public async Task A_load_runs_on_a_worker_and_ends_in_the_frame_after_it_finished()
    {
        var load = _loader.LoadAssetAsync<string>("Files/a");
        StepFrame();
        await _loader.WorkerIdle;
        Assert.False(load.IsDone);

        StepFrame();

        Assert.Equal(AsyncOperationStatus.Succeeded, load.Status);
        Assert.Equal("a", load.Result);
        Assert.False(Assert.Single(_files.LoadsInFrame));
        Assert.Same(load.Result, _loader.LoadAssetAsync<string>("Files/a").Result);
    }

    [Fact]
    public async Task A_load_whose_handles_all_went_meanwhile_is_released_when_it_ends()
    {
        var load = _loader.LoadAssetAsync<string>("Files/a");
        _world.Step();
        load.Release();
        await _loader.WorkerIdle;
        _world.Step();

        Assert.Equal(["a"], _files.Released);
        Assert.Equal(0, _loader.EntryCount);
        Assert.Empty(_world.Logged(LogLevel.Error));
    }

    [Fact]
    public async Task A_failure_on_the_worker_is_logged_fails_the_handle_and_is_tried_again_at_the_next_request()
    {
        _files.Failing = true;
        var load = _loader.LoadAssetAsync<string>("Files/a");
        _world.Step();
        await _loader.WorkerIdle;
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Failed, load.Status);
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message.Contains("Files/a", StringComparison.Ordinal));
        Assert.Equal(0, _loader.EntryCount);

        _files.Failing = false;
        var again = _loader.LoadAssetAsync<string>("Files/a");
        _world.Step();
        await _loader.WorkerIdle;
        _world.Step();
        Assert.Equal(AsyncOperationStatus.Succeeded, again.Status);
    }

    /// <summary>A frame stepped by this test's thread, which marks itself as inside the frame meanwhile.</summary>
    private void StepFrame()
    {
        WorkerProvider.InFrame = true;
        try
        {
            _world.Step();
        }
        finally
        {
            WorkerProvider.InFrame = false;
        }
    }

    /// <summary>Gives each address's last segment as its asset, noting whether it was asked inside a frame.</summary>
    private sealed class WorkerProvider() : ContentProvider("Files")
    {
        /// <summary>
        /// Set on the test's thread while it steps a frame: a load that sees it ran inside the frame.
        /// Per thread, so a pool thread that another test's host once ran on does not count.
        /// </summary>
        [ThreadStatic]
        private static bool t_inFrame;

        public static bool InFrame
        {
            get => t_inFrame;
            set => t_inFrame = value;
        }

        /// <summary>Per load, whether it ran inside a frame.</summary>
        public List<bool> LoadsInFrame { get; } = [];

        public List<string> Released { get; } = [];

        public bool Failing { get; set; }

        public override bool LoadsOffTheFrame => true;

        public override object Load(string address, Type assetType)
        {
            lock (LoadsInFrame)
            {
                LoadsInFrame.Add(InFrame);
            }

            return Failing ? throw new ContentLoadException($"'{address}' could not be read.") : Relative(address);
        }

        public override void Release(string location, object? asset) => Released.Add((string)asset!);
    }
}
