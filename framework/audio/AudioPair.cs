using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace Galvor.Audio;

/// <summary>
/// One tracked sound: its key, its source and, for an awaited sound, the completion source that
/// ends the wait when the sound is released. Terminating that wait stops the source; the next
/// release then frees it.
/// </summary>
public struct AudioPair
{
    private readonly object _key;
    private readonly Action? _stop;

    public AudioPair(object key, AudioSource source, bool createCompletionSource)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(source);
        _key = key;
        audioSource = source;
        if (createCompletionSource)
        {
            CompletionSource = new PromiseCompletionSource();
            _stop = source.Stop;
            CompletionSource.terminate += _stop;
        }
    }

    public AudioSource audioSource { get; }

    public PromiseCompletionSource? CompletionSource { get; private set; }

    public readonly object Key => _key;

    /// <summary>Activates or deactivates the source's object; deactivating ends the wait on the sound.</summary>
    public void SetActive(bool value)
    {
        audioSource.SceneObject.SetActive(value);
        if (value || CompletionSource is not { } completion)
        {
            return;
        }

        // Detached first: a later termination of the ended wait must not stop the source's next sound.
        ClearCallbacks();
        CompletionSource = null;
        completion.SetResult();
    }

    public readonly void ClearCallbacks()
    {
        if (CompletionSource is { } completion && _stop is not null)
        {
            completion.terminate -= _stop;
        }
    }

    public readonly bool IsKey(object? key) => ReferenceEquals(_key, key);

    public readonly void Pause() => audioSource.Pause();

    public readonly void Resume() => audioSource.Play();
}
