using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace Galvor.Audio;

/// <summary>
/// Plays clips on pooled sources and tracks every sound, in start order, until it is released: by
/// the per-frame release once it no longer plays and is not paused, by a channel stop, or by
/// <see cref="Clear"/>. "Tracked" is what <see cref="IsPlaying"/> and <see cref="IsChannelBusy"/>
/// report, so a sound that was stopped or has ended still counts until the next release. The
/// paused sounds are remembered by key; each pause adds to them, so a sound paused earlier stays
/// paused (and tracked) until <see cref="Resume"/>.
/// </summary>
public sealed class AudioPlayer
{
    private readonly AudioMixerGroup? _defaultOutput;
    private readonly List<AudioPair> _updateList = [];
    private readonly HashSet<object> _pausedList = new(ReferenceEqualityComparer.Instance);
    private readonly AudioPool _pool;

    public AudioPlayer(AudioPool pool, AudioMixerGroup? defaultOutput)
    {
        ArgumentNullException.ThrowIfNull(pool);
        _pool = pool;
        _defaultOutput = defaultOutput;
    }

    /// <summary>Raised after each sound starts; a listener's error is logged and the sound plays on.</summary>
    public event Action<PlayAudioEventArgs>? PlayAudio;

    public int TrackedCount => _updateList.Count;

    public void Play(object key, AudioClip clip, AudioMixerGroup? output) => Start(key, clip, output, null, awaited: false);

    public void Play(object key, AudioInfo audioInfo) => Start(key, audioInfo.clip, null, audioInfo, awaited: false);

    /// <summary>Plays the clip and ends when the sound is released; terminating the wait stops it.</summary>
    public async Promise PlayAsync(object key, AudioClip clip, AudioMixerGroup? output) =>
        await Start(key, clip, output, null, awaited: true)!.promise;

    public async Promise PlayAsync(object key, AudioInfo audioInfo) =>
        await Start(key, audioInfo.clip, null, audioInfo, awaited: true)!.promise;

    /// <summary>Stops every sound of the key at once; they stay tracked until the next release, and no longer count as paused.</summary>
    public void Stop(object key)
    {
        _pausedList.Remove(key);
        foreach (var pair in _updateList)
        {
            if (pair.IsKey(key))
            {
                pair.audioSource.Stop();
            }
        }
    }

    /// <summary>Releases at once every sound whose source plays through <paramref name="channel"/>.</summary>
    public void StopChannel(AudioMixerGroup? channel)
    {
        for (var i = _updateList.Count - 1; i >= 0; i--)
        {
            if (i < _updateList.Count && ReferenceEquals(_updateList[i].audioSource.Output, channel))
            {
                ReleaseAt(i);
            }
        }
    }

    /// <summary>Releases every sound at once and forgets the pauses.</summary>
    public void Clear()
    {
        for (var i = _updateList.Count - 1; i >= 0; i--)
        {
            if (i < _updateList.Count)
            {
                ReleaseAt(i);
            }
        }

        _pausedList.Clear();
    }

    /// <summary>Pauses the sounds of the channel; the sounds paused before stay paused.</summary>
    public void PauseChannel(AudioMixerGroup? channel)
    {
        foreach (var pair in _updateList)
        {
            if (ReferenceEquals(pair.audioSource.Output, channel))
            {
                pair.Pause();
                _pausedList.Add(pair.Key);
            }
        }
    }

    public void PauseAll()
    {
        foreach (var pair in _updateList)
        {
            pair.Pause();
            _pausedList.Add(pair.Key);
        }
    }

    /// <summary>Plays on every paused sound and forgets the pauses.</summary>
    public void Resume()
    {
        foreach (var pair in _updateList)
        {
            if (_pausedList.Contains(pair.Key))
            {
                pair.Resume();
            }
        }

        _pausedList.Clear();
    }

    public bool IsPlaying(AudioClip? clip)
    {
        foreach (var pair in _updateList)
        {
            if (pair.IsKey(clip))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsChannelBusy(AudioMixerGroup? channel)
    {
        foreach (var pair in _updateList)
        {
            if (ReferenceEquals(pair.audioSource.Output, channel))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Detaches every awaited sound's reaction to the termination of its wait.</summary>
    public void ClearCallbacks()
    {
        for (var i = _updateList.Count - 1; i >= 0; i--)
        {
            _updateList[i].ClearCallbacks();
        }
    }

    /// <summary>The per-frame release: frees every sound that is neither playing nor paused.</summary>
    public void Update()
    {
        for (var i = _updateList.Count - 1; i >= 0; i--)
        {
            if (i >= _updateList.Count)
            {
                continue;
            }

            var pair = _updateList[i];
            if (_pausedList.Contains(pair.Key) || (!pair.audioSource.IsDestroyed && pair.audioSource.IsPlaying))
            {
                continue;
            }

            ReleaseAt(i);
        }
    }

    private PromiseCompletionSource? Start(object key, AudioClip? clip, AudioMixerGroup? output, AudioInfo? audioInfo, bool awaited)
    {
        var source = _pool.GetAudioSource();
        if (audioInfo is null)
        {
            AudioInfo.SetupAudioSource(source, clip, output, _defaultOutput);
        }
        else
        {
            audioInfo.SetupAudioSource(source, _defaultOutput);
        }

        var pair = new AudioPair(key, source, awaited);
        pair.SetActive(true);
        _updateList.Add(pair);
        source.Play();
        PlayAudioEvent.Raise(PlayAudio, new PlayAudioEventArgs(key, clip, audioInfo is null ? output : audioInfo.GetOutput(_defaultOutput)));
        return pair.CompletionSource;
    }

    private void ReleaseAt(int index)
    {
        var pair = _updateList[index];
        _updateList.RemoveAt(index);

        // The pair ends its wait inside SetActive; the resumed routine may start or stop sounds.
        if (!pair.audioSource.IsDestroyed)
        {
            pair.SetActive(false);
            _pool.ReturnAudioSource(pair.audioSource);
        }
        else
        {
            pair.CompletionSource?.SetResult();
        }
    }
}
