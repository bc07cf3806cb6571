using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Audio;

/// <summary>
/// Plays a clip, and one-shots over it, on the host's audio device. Time runs on the host's stepped
/// unscaled clock (sounds do not slow with the game's time scale), at the rate of
/// <see cref="Pitch"/>: a clip that does not loop ends, and <see cref="IsPlaying"/> turns false, in
/// the first frame in which its length divided by the pitch has passed since <see cref="Play"/>.
/// The loudness is <see cref="Volume"/> times the linear level of the <see cref="Output"/> group
/// and the groups above it; a source with no output group is not touched by the mixer.
/// Deactivating the source stops it; activating it plays its clip when
/// <see cref="PlayOnActivation"/> is set. A timeline's audio track plays its clips over the
/// source's own clip, as a one-shot that it can pause, resume and stop.
/// </summary>
public sealed class AudioSource : Behaviour, ICopyHook, IVolumeTarget, IDirectorAudioTarget
{
    private const float MaxPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private AudioMixerGroup? _output;
    private bool _playOnActivation = true;
    private bool _ignoreListenerPause;

    // Where the next Play starts when the time was set while stopped.
    private double _startPosition;

    // Playback state, never carried into an instantiated copy (see OnCopied).
    private AudioSourceVoice? _main;

    // Sounds over the clip: one-shots, and the timeline's clip, which is also _timelineVoice.
    private List<AudioSourceVoice>? _overlays;
    private AudioSourceVoice? _timelineVoice;
    private AudioSystem? _system;

    /// <summary>Set by the audio system while it ticks this source.</summary>
    internal bool _registered;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops the clip playing now (not the one-shots).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            StopMain();
            _startPosition = 0;
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsNaN(value))
            {
                _volume = Math.Clamp(value, 0f, 1f);
                SyncDevice();
            }
        }
    }

    /// <summary>Playback rate, 0 to 3: at 2 a clip ends in half its length; at 0 time stands still.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            _pitch = Math.Clamp(value, 0f, MaxPitch);
            ForEachVoice(voice => Device?.SetPitch(voice.DeviceVoice, _pitch));
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null)
            {
                Device?.SetLoop(_main.DeviceVoice, value);
            }
        }
    }

    /// <summary>Silences the source while it keeps playing (and keeping time).</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            SyncDevice();
        }
    }

    /// <summary>The mixer group it plays through; none plays at the source's own volume.</summary>
    public AudioMixerGroup? Output
    {
        get => _output;
        set
        {
            _output = value;
            SyncDevice();
        }
    }

    /// <summary>Play the clip whenever the source becomes active and enabled. On by default.</summary>
    public bool PlayOnActivation
    {
        get => _playOnActivation;
        set => _playOnActivation = value;
    }

    /// <summary>Keep playing while the audio system's listener is paused.</summary>
    public bool IgnoreListenerPause
    {
        get => _ignoreListenerPause;
        set
        {
            _ignoreListenerPause = value;
            SyncDevice();
        }
    }

    /// <summary>
    /// Seconds into the clip. Set while playing or paused, it moves the playback; set while stopped,
    /// it is where the next <see cref="Play"/> starts. Kept between 0 and the clip's length.
    /// </summary>
    public float Time
    {
        get => (float)(_main?.Position ?? _startPosition);
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            var length = _main?.Clip.Duration ?? _clip?.Duration ?? 0;
            var position = Math.Clamp(value, 0, length);
            if (_main is null)
            {
                _startPosition = position;
                return;
            }

            _main.Position = position;
            Device?.Seek(_main.DeviceVoice, position);
        }
    }

    /// <summary>True while the clip or a one-shot plays and is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main is { Paused: false })
            {
                return true;
            }

            if (_overlays is not null)
            {
                foreach (var shot in _overlays)
                {
                    if (!shot.Paused)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    /// <summary>Whether the clip or a one-shot plays or is paused.</summary>
    internal bool HasVoices => _main is not null || _overlays is { Count: > 0 };

    private IAudioDevice? Device => _system?.Device;

    /// <summary>
    /// Plays the clip: from the start, or from <see cref="Time"/> when it was set while stopped; a
    /// paused source carries on where it was. Without a clip it does nothing; on a disabled or
    /// inactive source it logs a warning and does nothing.
    /// </summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
        {
            return;
        }

        var carriesOn = _main is { Paused: true };
        UnPause();
        if (_clip is null || carriesOn)
        {
            return;
        }

        if (_main is not null)
        {
            _main.Position = 0;
            Device!.Seek(_main.DeviceVoice, 0);
            return;
        }

        var start = _startPosition;
        _startPosition = 0;
        _main = StartVoice(_clip, 1f, start, _loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>; the source's clip and loop are untouched.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Host.Log.Warning($"Audio source '{Name}': PlayOneShot was given no clip.");
            return;
        }

        if (!CanPlay(nameof(PlayOneShot)))
        {
            return;
        }

        _overlays ??= [];
        _overlays.Add(StartVoice(clip, float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale), 0, loop: false));
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        _startPosition = 0;
        if (_overlays is null)
        {
            return;
        }

        foreach (var shot in _overlays)
        {
            Device?.Stop(shot.DeviceVoice);
        }

        _overlays.Clear();
        _timelineVoice = null;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => ForEachVoice(static voice => voice.Paused = true);

    /// <summary>Carries on what <see cref="Pause"/> held.</summary>
    public void UnPause() => ForEachVoice(static voice => voice.Paused = false);

    protected override void OnEnabled()
    {
        if (_playOnActivation && _clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // A copy of a playing source starts silent: the voices belong to the template.
        _main = null;
        _overlays = null;
        _timelineVoice = null;
        _system = null;
        _registered = false;
    }

    void IDirectorAudioTarget.Play(object clip, double offset, float volume)
    {
        StopTimelineVoice();
        if (clip is not AudioClip audioClip)
        {
            Host.Log.Warning($"Audio source '{Name}': a timeline gave it {clip?.GetType().Name ?? "nothing"} to play instead of an audio clip.");
            return;
        }

        if (!CanPlay("a timeline's clip") || offset >= audioClip.Duration)
        {
            return;
        }

        var scale = float.IsNaN(volume) ? 1f : Math.Max(0f, volume);
        _timelineVoice = StartVoice(audioClip, scale, Math.Max(0, offset), loop: false);
        _overlays ??= [];
        _overlays.Add(_timelineVoice);
    }

    void IDirectorAudioTarget.Pause() => SetTimelinePaused(true);

    void IDirectorAudioTarget.Resume() => SetTimelinePaused(false);

    void IDirectorAudioTarget.Stop() => StopTimelineVoice();

    /// <summary>
    /// Moves time on by one frame of unscaled seconds and ends what has reached its end; sends
    /// volume and pause changes to the device. Gives whether anything is left to tick.
    /// </summary>
    internal bool Advance(double unscaledSeconds, bool listenerPaused, int frame)
    {
        if (!listenerPaused || _ignoreListenerPause)
        {
            var clipSeconds = unscaledSeconds * _pitch;
            if (_main is not null && _main.Advance(clipSeconds, _loop, frame))
            {
                StopMain();
            }

            for (var i = (_overlays?.Count ?? 0) - 1; i >= 0; i--)
            {
                var shot = _overlays![i];
                if (shot.Advance(clipSeconds, loop: false, frame))
                {
                    Device?.Stop(shot.DeviceVoice);
                    _overlays.RemoveAt(i);
                    if (shot == _timelineVoice)
                    {
                        _timelineVoice = null;
                    }
                }
            }
        }

        SyncDevice();
        return HasVoices;
    }

    /// <summary>Sends every voice's loudness and pause state to the device where they changed.</summary>
    internal void SyncDevice() => ForEachVoice(static _ => { });

    private bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled && !IsDestroyed)
        {
            return true;
        }

        Host.Log.Warning($"Audio source '{Name}' is disabled or inactive; {operation} was ignored.");
        return false;
    }

    private AudioSourceVoice StartVoice(AudioClip clip, float volumeScale, double position, bool loop)
    {
        _system ??= AudioSystem.For(Host);
        var voice = new AudioSourceVoice(clip, volumeScale, position, Host.IsStepping ? Host.Time.FrameCount : -1);
        voice.Start(_system.Device, loop, LoudnessOf(voice), _pitch, ListenerHolds);
        _system.Register(this);
        return voice;
    }

    private bool ListenerHolds => _system is { ListenerPaused: true } && !_ignoreListenerPause;

    private float LoudnessOf(AudioSourceVoice voice) =>
        _mute ? 0f : _volume * voice.VolumeScale * (_output?.EffectiveVolume ?? 1f);

    private void SetTimelinePaused(bool paused)
    {
        if (_timelineVoice is not null)
        {
            _timelineVoice.Paused = paused;
            Sync(_timelineVoice);
        }
    }

    private void StopTimelineVoice()
    {
        if (_timelineVoice is null)
        {
            return;
        }

        Device?.Stop(_timelineVoice.DeviceVoice);
        _overlays?.Remove(_timelineVoice);
        _timelineVoice = null;
    }

    private void StopMain()
    {
        if (_main is null)
        {
            return;
        }

        Device?.Stop(_main.DeviceVoice);
        _main = null;
    }

    /// <summary>Applies <paramref name="change"/> to every voice, then tells the device what changed.</summary>
    private void ForEachVoice(Action<AudioSourceVoice> change)
    {
        if (_main is not null)
        {
            change(_main);
            Sync(_main);
        }

        if (_overlays is not null)
        {
            foreach (var shot in _overlays)
            {
                change(shot);
                Sync(shot);
            }
        }
    }

    private void Sync(AudioSourceVoice voice)
    {
        if (Device is { } device)
        {
            voice.Sync(device, LoudnessOf(voice), ListenerHolds);
        }
    }
}
