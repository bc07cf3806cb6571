using Tumbli.Engine.Core;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Audio.Raylib;

/// <summary>
/// Plays voices through the sound card with Raylib. Every voice is an audio stream fed from the
/// clip's samples (decoded on load, or as they are read for a streamed clip) a buffer at a time in <see cref="Update"/>, so short and long clips alike
/// can start anywhere, seek, loop and change pitch. <see cref="Open"/> falls back to the
/// <see cref="NullAudioDevice"/> on a machine where no playback device opens.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    // Frames per half of a stream's double buffer: about 0.1 s at 44.1 kHz, several frames of slack at 60 Hz.
    internal const int BufferFrames = 4096;

    private readonly Dictionary<int, RaylibVoice> _voices = [];
    private int _nextId = 1;
    private bool _closed;

    private RaylibAudioDevice()
    {
    }

    public string Name => "raylib";

    /// <summary>Opens the sound card; where none opens, logs one warning and gives the null device.</summary>
    public static IAudioDevice Open(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            Rl.SetAudioStreamBufferSizeDefault(BufferFrames);
            Rl.InitAudioDevice();
            if (Rl.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"No audio device ({e.GetType().Name}: {e.Message}); sounds keep time silently.");
            return new NullAudioDevice();
        }

        log.Warning("No audio device could be opened; sounds keep time silently.");
        return new NullAudioDevice();
    }

    public int Start(AudioClip clip, double position, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_closed, this);
        var stream = Rl.LoadAudioStream((uint)clip.Frequency, 16, (uint)clip.Channels);
        var voice = new RaylibVoice(stream, clip, loop);
        voice.Seek(position);
        Rl.SetAudioStreamVolume(stream, volume);
        Rl.SetAudioStreamPitch(stream, Math.Max(pitch, 0.01f));
        voice.Feed();
        Rl.PlayAudioStream(stream);
        var id = _nextId++;
        _voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var found))
        {
            Rl.StopAudioStream(found.Stream);
            Rl.UnloadAudioStream(found.Stream);
            found.Dispose();
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var found) || found.Paused == paused)
        {
            return;
        }

        found.Paused = paused;
        if (paused)
        {
            Rl.PauseAudioStream(found.Stream);
        }
        else
        {
            Rl.ResumeAudioStream(found.Stream);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var found))
        {
            Rl.SetAudioStreamVolume(found.Stream, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        // Raylib cannot hold a stream by a zero rate; a held voice is as good as silent at the lowest one.
        if (_voices.TryGetValue(voice, out var found))
        {
            Rl.SetAudioStreamPitch(found.Stream, Math.Max(pitch, 0.01f));
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var found))
        {
            found.Loop = loop;
        }
    }

    public void Seek(int voice, double position)
    {
        if (!_voices.TryGetValue(voice, out var found))
        {
            return;
        }

        // Stopping empties the queued buffers, so the new place is heard at once.
        Rl.StopAudioStream(found.Stream);
        found.Seek(position);
        found.Feed();
        Rl.PlayAudioStream(found.Stream);
        if (found.Paused)
        {
            Rl.PauseAudioStream(found.Stream);
        }
    }

    public void Update(float unscaledDeltaTime)
    {
        foreach (var voice in _voices.Values)
        {
            if (!voice.Paused)
            {
                voice.Feed();
            }
        }
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        foreach (var voice in _voices.Values)
        {
            Rl.UnloadAudioStream(voice.Stream);
            voice.Dispose();
        }

        _voices.Clear();
        Rl.CloseAudioDevice();
    }
}
