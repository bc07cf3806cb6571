namespace Tumbli.Engine.Audio;

/// <summary>
/// The device of a machine without sound (and of tests): plays nothing, but keeps each voice's
/// position, volume, pitch and pause state as a sound card would, so they can be read back.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, NullAudioVoice> _voices = [];
    private int _nextId = 1;

    public string Name => "null";

    /// <summary>The voices started and not yet stopped, in start order.</summary>
    public IReadOnlyList<NullAudioVoice> Voices => [.. _voices.Values.OrderBy(v => v.Id)];

    public NullAudioVoice? FindVoice(int voice) => _voices.GetValueOrDefault(voice);

    public int Start(AudioClip clip, double position, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new NullAudioVoice(_nextId++, clip)
        {
            Position = position,
            Loop = loop,
            Volume = volume,
            Pitch = pitch,
        };
        _voices.Add(voice.Id, voice);
        return voice.Id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(int voice, bool paused) => Edit(voice, v => v.Paused = paused);

    public void SetVolume(int voice, float volume) => Edit(voice, v => v.Volume = volume);

    public void SetPitch(int voice, float pitch) => Edit(voice, v => v.Pitch = pitch);

    public void SetLoop(int voice, bool loop) => Edit(voice, v => v.Loop = loop);

    public void Seek(int voice, double position) => Edit(voice, v => v.Position = position);

    public void Update(float unscaledDeltaTime)
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Paused)
            {
                continue;
            }

            var duration = voice.Clip.Duration;
            var position = voice.Position + (unscaledDeltaTime * voice.Pitch);
            voice.Position = voice.Loop ? position % duration : Math.Min(position, duration);
        }
    }

    public void Dispose() => _voices.Clear();

    private void Edit(int voice, Action<NullAudioVoice> edit)
    {
        if (_voices.TryGetValue(voice, out var found))
        {
            edit(found);
        }
    }
}
