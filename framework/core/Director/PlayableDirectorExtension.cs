using Galvor.Core.Asyncs;
using Tumbli.Engine.Director;

namespace Galvor.Core;

/// <summary>
/// Timeline helpers called as plain static methods, so they never compete with the awaiter of the
/// same name in <see cref="Galvor.Core.Asyncs"/> that waits for the director's stop.
/// </summary>
public static class PlayableDirectorExtension
{
    /// <summary>
    /// Plays the director and ends after its duration of scaled time, whether or not it still plays;
    /// terminating the promise does not stop the director.
    /// </summary>
    public static async Promise PlayAsync(PlayableDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        director.Play();
        await Timeline.Delay((float)director.Duration);
    }

    /// <summary>Binds <paramref name="instance"/> to the first output of the director's timeline with this exact stream name; nothing when none has it.</summary>
    public static void SetGenericBinding(PlayableDirector director, string streamName, object? instance)
    {
        ArgumentNullException.ThrowIfNull(director);
        director.SetGenericBinding(streamName, instance);
    }
}
