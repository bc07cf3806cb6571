using Tumbli.Engine.Director;

namespace Galvor.Core.Asyncs;

public static class PlayableDirectorExtension
{
    /// <summary>
    /// Plays the director and ends when it stops. Terminating the promise does not stop the director.
    /// A director that could not start (it has no timeline; the director logs why) ends the wait at
    /// once, since no stop would ever come.
    /// </summary>
    public static async Promise PlayAsync(this PlayableDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        var source = new PlayableDirectorStoppedPromiseSource(director);
        director.Play();
        if (director.State == DirectorState.Stopped && !source.promise.GetAwaiter().IsCompleted)
        {
            source.DirectorOnStopped(director);
        }

        await source.promise;
    }
}
