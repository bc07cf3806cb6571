using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Audio;

/// <summary>
/// The app's player of voice lines, effects and interface sounds, bound once for the whole run.
/// Every sound is keyed by its clip and plays on a pooled source routed to the voice, effects or
/// interface group of the mixer (whose levels are in decibels), or to the default output. A missing
/// clip is no error: the call does nothing, and an awaited form ends at once; after the component
/// is destroyed every call is ignored the same way. The voice lock only makes the voice channel
/// report busy: it neither stops nor refuses a voice line. Music does not go through here.
/// </summary>
public sealed class GalvorAudio : Behaviour, IGalvorAudio, IUpdate, ICopyHook
{
    private AudioMixerGroup? _voice;
    private AudioMixerGroup? _fx;
    private AudioMixerGroup? _ui;
    private AudioMixerGroup? _defaultOutput;
    private AudioSource? _prototype;
    private AudioPlayer? _player;
    private bool _isDestroyed;
    private bool _isVoiceChannelLocked;

    /// <summary>Raised after each sound starts, with its key, clip and output.</summary>
    public event Action<PlayAudioEventArgs>? PlayAudio;

    public AudioMixerGroup? Voice
    {
        get => _voice;
        set => _voice = value;
    }

    public AudioMixerGroup? Fx
    {
        get => _fx;
        set => _fx = value;
    }

    public AudioMixerGroup? UI
    {
        get => _ui;
        set => _ui = value;
    }

    /// <summary>The group of sounds that name none.</summary>
    public AudioMixerGroup? DefaultOutput
    {
        get => _defaultOutput;
        set => _defaultOutput = value;
    }

    /// <summary>The source the pool copies; plain sources when none is set.</summary>
    public AudioSource? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    /// <summary>The player, made at the first sound or at the component's first frame.</summary>
    public AudioPlayer Player => _player ??= CreatePlayer();

    public void SetVoiceChannelLocked(bool value) => _isVoiceChannelLocked = value;

    public bool IsChannelBusy(AudioMixerGroup? output) =>
        (ReferenceEquals(output, _voice) && _isVoiceChannelLocked) || (_player?.IsChannelBusy(output) ?? false);

    public bool IsVoiceChannelBusy() => IsChannelBusy(_voice);

    public void PlayChannel(AudioClip? clip, AudioMixerGroup? output)
    {
        if (CanPlay(clip))
        {
            Player.Play(clip!, clip!, output);
        }
    }

    public void PlayVoice(AudioClip? clip) => PlayChannel(clip, _voice);

    /// <summary>Plays a voice line and ends when it has ended or was stopped; terminating the wait stops the line.</summary>
    public async Promise PlayVoiceAsync(AudioClip? clip)
    {
        if (CanPlay(clip))
        {
            await Player.PlayAsync(clip!, clip!, _voice);
        }
    }

    public void PlayFx(AudioClip? clip) => PlayChannel(clip, _fx);

    public void PlayUI(AudioClip? clip) => PlayChannel(clip, _ui);

    public bool IsPlaying(AudioClip? clip) => _player?.IsPlaying(clip) ?? false;

    public void Play(AudioInfo audioInfo)
    {
        if (CanPlay(audioInfo?.clip))
        {
            Player.Play(audioInfo!.clip!, audioInfo);
        }
    }

    public async Promise PlayAsync(AudioInfo audioInfo)
    {
        if (CanPlay(audioInfo?.clip))
        {
            await Player.PlayAsync(audioInfo!.clip!, audioInfo);
        }
    }

    /// <summary>Stops every sound of the info's clip; they count as playing until the next frame.</summary>
    public void Stop(AudioInfo audioInfo)
    {
        if (CanPlay(audioInfo?.clip))
        {
            _player?.Stop(audioInfo!.clip!);
        }
    }

    /// <summary>Releases every sound and clears the voice lock.</summary>
    public void Clear()
    {
        if (_isDestroyed)
        {
            return;
        }

        _player?.Clear();
        _isVoiceChannelLocked = false;
    }

    public void StopChannel(AudioMixerGroup? channel)
    {
        if (!_isDestroyed)
        {
            _player?.StopChannel(channel);
        }
    }

    public void StopVoiceChannel() => StopChannel(_voice);

    public void StopFxChannel() => StopChannel(_fx);

    public void PauseChannel(AudioMixerGroup? channel)
    {
        if (!_isDestroyed)
        {
            _player?.PauseChannel(channel);
        }
    }

    public void PauseAll()
    {
        if (!_isDestroyed)
        {
            _player?.PauseAll();
        }
    }

    public void Resume()
    {
        if (!_isDestroyed)
        {
            _player?.Resume();
        }
    }

    void IUpdate.OnUpdate()
    {
        if (!_isDestroyed)
        {
            Player.Update();
        }
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The sounds and the pool belong to the template; a copy starts silent.
        _player = null;
        _isDestroyed = false;
    }

    protected override void OnDestroyed()
    {
        if (_player is { } player)
        {
            player.ClearCallbacks();
            player.Clear();
        }

        _isDestroyed = true;
    }

    private bool CanPlay(AudioClip? clip) => !_isDestroyed && !IsDestroyed && clip is not null;

    private AudioPlayer CreatePlayer()
    {
        var player = new AudioPlayer(new AudioPool(_prototype, Transform), _defaultOutput);
        player.PlayAudio += args => PlayAudioEvent.Raise(PlayAudio, args);
        return player;
    }
}
