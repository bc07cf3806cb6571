using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A small ring of puff systems made once under its own object and handed out in turn, the oldest restarted.</summary>
public sealed class ParticleFactory : Behaviour
{
    private ParticleSystem[] _particlePool = [];
    private int _currentElement;

    public ParticleSystem? ParticlePrefab { get; set; }

    public int PoolSize { get; set; }

    public IReadOnlyList<ParticleSystem> Pool => _particlePool;

    protected override void OnCreated()
    {
        if (ParticlePrefab is not { } prefab)
        {
            return;
        }

        _particlePool = new ParticleSystem[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            _particlePool[i] = SceneObject.Instantiate(prefab, Transform);
            _particlePool[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>Restarts the next puff of the ring and hands back its object.</summary>
    /// <exception cref="InvalidOperationException">The pool is empty.</exception>
    public SceneObject GetParticles()
    {
        if (_particlePool.Length == 0)
        {
            throw new InvalidOperationException($"The puff pool '{Name}' has no puffs to give; it needs a size of at least one.");
        }

        var element = _particlePool[_currentElement];
        element.Stop();
        element.Play();
        _currentElement = (_currentElement + 1) % _particlePool.Length;
        return element.SceneObject;
    }
}
