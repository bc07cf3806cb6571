using Tumbli.Engine.Director;

namespace Galvor.Core.Asyncs;

/// <summary>A promise that ends at the next stop of a director.</summary>
public sealed class PlayableDirectorStoppedPromiseSource
{
    private readonly PlayableDirector _director;

    public PlayableDirectorStoppedPromiseSource(PlayableDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        _director = director;
        promise = new Promise();
        director.Stopped += DirectorOnStopped;
    }

    public Promise promise { get; }

    public void DirectorOnStopped(PlayableDirector obj)
    {
        // Later stops would find the promise ended; nothing is left to do for them.
        _director.Stopped -= DirectorOnStopped;
        promise.SetResult();
    }
}
