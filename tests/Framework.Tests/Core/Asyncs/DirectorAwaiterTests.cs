/*
 * Checks two ways of waiting for a director: the PlayAsync extension called on it, which ends with
 * the director's stop, and the one called through CoreDirector, which ends by elapsed time. The
 * constructor gives each test its own world and a director with a one-second timeline. Tests step
 * that world by Dt and read the promise's awaiter.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Director;
using CoreDirector = Galvor.Core.PlayableDirectorExtension;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Playing a cut-scene director and waiting for its stop, or for its duration.</summary>
public sealed class DirectorAwaiterTests : IDisposable
{
    /// <summary>
    /// Eight steps make exactly the timeline's 1 second; 0.125 is exact in binary, so the sum
    /// carries no rounding.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly TestWorld _world = new();
    private readonly PlayableDirector _director;

    public DirectorAwaiterTests()
    {
        _director = _world.Create("Stage").AddComponent<PlayableDirector>();
        _director.PlayableAsset = new TimelineAsset("Scene") { FixedDuration = 1d };
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Playing_ends_at_the_directors_stop_and_a_terminated_wait_leaves_it_playing()
    {
        var play = _director.PlayAsync();
        Assert.Equal(DirectorState.Playing, _director.State);
        // 7 x 0.125 = 0.875, just short of the end.
        _world.Steps(7, Dt);
        Assert.False(play.GetAwaiter().IsCompleted);
        _world.Step(Dt);
        Assert.True(play.GetAwaiter().IsCompleted);

        var again = _director.PlayAsync();
        again.Terminate();
        _world.Steps(3, Dt);
        Assert.Equal(DirectorState.Playing, _director.State);
    }

    [Fact]
    public void Playing_by_the_clock_ends_after_the_duration_even_when_the_director_was_stopped_early()
    {
        var play = CoreDirector.PlayAsync(_director);
        _world.Step(Dt);
        _director.Stop();
        // With the step before the stop, 0.875 seconds have passed.
        _world.Steps(6, Dt);
        Assert.False(play.GetAwaiter().IsCompleted);

        _world.Steps(2, Dt);
        Assert.True(play.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_director_without_a_timeline_ends_the_wait_for_its_stop_at_once()
    {
        _director.PlayableAsset = null;

        Assert.True(_director.PlayAsync().GetAwaiter().IsCompleted);
    }
}
