namespace Tumbli.Engine.Director;

/// <summary>
/// What an audio track plays through: the audio layer adapts its sources to this. The clip object
/// is whatever the track's clips hold (the audio layer's clip type).
/// </summary>
public interface IDirectorAudioTarget
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="offset"/> seconds into it, replacing what was playing.</summary>
    void Play(object clip, double offset, float volume);

    /// <summary>Holds the sound while the timeline does not move (paused, disabled or at speed 0).</summary>
    void Pause();

    void Resume();

    void Stop();
}
