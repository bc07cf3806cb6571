/*
 * Makes the timing of prepared loads repeatable by holding the worker at a gate.
 * GatedPictures.Prepare blocks on Gate, stores its text and sets Prepared; Load, run by a frame,
 * takes that text or makes a "loaded" one when there is none, so the result tells which path was
 * taken. A test opens the gate, waits for Prepared and then steps frames until the handle is done.
 * Fails has to be set before the gate opens, since the worker reads it right after.
 */
using Galvor.Content;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>
/// Loads whose slow part runs on a worker: the frames go on while it runs, the load is carried out
/// in the first frame after it is done, and a failing preparation is met and reported by the load.
/// </summary>
public sealed class ContentPreparationTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly GatedPictures _pictures = new();
    private readonly ContentLoader _loader;

    public ContentPreparationTests()
    {
        _loader = ContentLoader.Install(_world.Host, _pictures);
        _loader.PreparesOnWorkers = true;
    }

    public void Dispose()
    {
        // Opened first, so that a worker still blocked in Prepare, for instance after a failed
        // assertion, can finish; setting it twice does no harm.
        _pictures.Gate.Set();
        _world.Dispose();
    }

    [Fact]
    public void The_frames_go_on_while_a_worker_prepares_and_the_load_ends_in_the_frame_after_it_is_done()
    {
        var load = _loader.LoadAssetAsync<string>("Pictures/sun");
        _world.Steps(5);

        Assert.False(load.IsDone);
        Assert.True(_loader.IsLoading);
        Assert.Equal(0, _pictures.Loads);

        _pictures.Gate.Set();
        // The time limit turns a worker that never ran into a failed assertion instead of a hang.
        Assert.True(_pictures.Prepared.Wait(TimeSpan.FromSeconds(10)), "the worker never prepared the picture");
        StepUntilDone(load);

        Assert.Equal(AsyncOperationStatus.Succeeded, load.Status);
        Assert.Equal("prepared sun", load.Result);
        Assert.False(_loader.IsLoading);
        // Step runs the load on the thread that calls it, so the load belongs to the test's thread
        // and the preparation to another.
        Assert.Equal(Environment.CurrentManagedThreadId, _pictures.LoadThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, _pictures.PrepareThread);
    }

    [Fact]
    public void A_preparation_that_fails_is_met_again_by_the_load_and_reported_there()
    {
        _pictures.Fails = true;
        _pictures.Gate.Set();
        var load = _loader.LoadAssetAsync<string>("Pictures/sun");
        Assert.True(_pictures.Prepared.Wait(TimeSpan.FromSeconds(10)), "the worker never ran");
        StepUntilDone(load);

        Assert.Equal(AsyncOperationStatus.Failed, load.Status);
        // Prepare and Load both throw the same message, so a single entry shows that the worker's
        // own exception was not logged as well.
        Assert.Single(_world.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no sun today", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_workers_the_load_is_done_in_the_next_frame_and_nothing_is_prepared()
    {
        _loader.PreparesOnWorkers = false;
        var load = _loader.LoadAssetAsync<string>("Pictures/sun");

        _world.Step();

        Assert.Equal("loaded sun", load.Result);
        // The gate is still shut, so a Prepare called by the frame itself would have blocked the
        // step above.
        Assert.False(_pictures.Prepared.IsSet);
    }

    /// <summary>Frames until the load is done; between them the worker, which has prepared already, is given a moment to hand its task in.</summary>
    private void StepUntilDone(AsyncOperationHandle load)
    {
        // After 200 frames it returns quietly, and the caller's status check is what fails.
        for (var frame = 0; frame < 200 && !load.IsDone; frame++)
        {
            _world.Step();
            Thread.Yield();
        }
    }

    /// <summary>Pictures whose preparation waits for the test's gate.</summary>
    private sealed class GatedPictures : IContentProvider, IPreparingContentProvider
    {
        /// <summary>
        /// Written by the worker and read by the frame's thread, hence the Volatile calls; null
        /// until a preparation succeeds.
        /// </summary>
        private string? _prepared;

        public ManualResetEventSlim Gate { get; } = new();

        public ManualResetEventSlim Prepared { get; } = new();

        public bool Fails { get; set; }

        public int Loads { get; private set; }

        public int LoadThread { get; private set; }

        public int PrepareThread { get; private set; }

        public bool Provides(string address) => address.StartsWith("Pictures/", StringComparison.Ordinal);

        public void Prepare(string address)
        {
            PrepareThread = Environment.CurrentManagedThreadId;
            Gate.Wait();
            try
            {
                if (Fails)
                {
                    throw new ContentLoadException("no sun today");
                }

                Volatile.Write(ref _prepared, "prepared " + address["Pictures/".Length..]);
            }
            finally
            {
                // Set on failure too, or the failing test would wait out its time limit.
                Prepared.Set();
            }
        }

        public object Load(string address, Type assetType)
        {
            Loads++;
            LoadThread = Environment.CurrentManagedThreadId;
            if (Fails)
            {
                throw new ContentLoadException("no sun today");
            }

            return Volatile.Read(ref _prepared) ?? "loaded " + address["Pictures/".Length..];
        }

        public void Release(string location, object? asset)
        {
        }
    }
}
