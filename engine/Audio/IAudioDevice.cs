namespace Tumbli.Engine.Audio;

/// <summary>
/// What makes sound. The engine's clock, not the device, decides when a sound ends: sources keep
/// their own time on the host's stepped clock and tell the device to start, stop, pause and seek
/// voices, so playback ends on time whether a sound card is there or not. Called on the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short name for logs ("null", "raylib").</summary>
    string Name { get; }

    /// <summary>Starts a voice playing <paramref name="clip"/> from <paramref name="position"/> seconds; gives its id.</summary>
    int Start(AudioClip clip, double position, bool loop, float volume, float pitch);

    /// <summary>Stops and frees a voice; an unknown id is ignored.</summary>
    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    void Seek(int voice, double position);

    /// <summary>Once per frame, with the frame's unscaled seconds: feeds streams.</summary>
    void Update(float unscaledDeltaTime);
}
