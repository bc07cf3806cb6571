using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Audio;

/// <summary>
/// The audio sources of a player, copied from a template (or made plain when there is none) under
/// a root. It has no upper bound and never destroys a source, so it grows to the largest number of
/// sounds that ever played at once and keeps them.
/// </summary>
public sealed class AudioPool
{
    private readonly Transform _root;
    private readonly AudioSource? _prototype;
    private readonly Queue<AudioSource> _pool = new();

    public AudioPool(AudioSource? prototype, Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _prototype = prototype;
        _root = root;
    }

    /// <summary>How many sources the pool has made.</summary>
    public int CreatedCount { get; private set; }

    public int IdleCount => _pool.Count;

    public AudioSource GetAudioSource()
    {
        while (_pool.Count > 0)
        {
            var idle = _pool.Dequeue();
            if (!idle.IsDestroyed)
            {
                return idle;
            }
        }

        AudioSource source;
        if (_prototype is { IsDestroyed: false } prototype)
        {
            source = SceneObject.Instantiate(prototype, _root);
        }
        else
        {
            var holder = new SceneObject("AudioSource", _root);
            source = holder.AddComponent<AudioSource>();
        }

        // The player starts each sound itself, after its set-up.
        source.PlayOnActivation = false;
        CreatedCount++;
        return source;
    }

    public void ReturnAudioSource(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _pool.Enqueue(source);
    }
}
