using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.Shared.Runner;

/// <summary>
/// Makes level parts from a template picked at random and takes them back when they are done: a part
/// handed back waits, inactive, under the child root and is handed out again for its own template.
/// </summary>
public abstract class PooledPartFactory<T> : TemplateFactoryBase<T>
    where T : PooledLevelPart
{
    private readonly PartPool<T> _pool;
    private T[] _prototypes = [];

    protected PooledPartFactory()
    {
        _pool = new PartPool<T>(Copy, part => _ = part.Transform.SetParent(ChildRoot, worldPositionStays: false));
    }

    public T[] Prototypes
    {
        get => _prototypes;
        set => _prototypes = value ?? [];
    }

    /// <summary>Picks the templates; the engine's shared random unless a test sets one.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>How many parts were made so far (parts handed out again are not counted).</summary>
    public int MadeCount => _pool.MadeCount;

    /// <summary>How many parts of each template <see cref="Prewarm()"/> makes ready.</summary>
    public int StartCapacity { get; set; }

    /// <summary>Makes <see cref="StartCapacity"/> waiting parts of each template, so that a run's first minute makes none.</summary>
    public void Prewarm() => Prewarm(null);

    /// <summary>
    /// Makes <see cref="StartCapacity"/> waiting parts of each template, each made ready by
    /// <paramref name="prepare"/> (what it shows set now, behind the curtain, instead of when it is
    /// first handed out in play).
    /// </summary>
    public void Prewarm(Action<T>? prepare)
    {
        foreach (var template in _prototypes)
        {
            _pool.MakeReady(template, StartCapacity, prepare);
        }
    }

    /// <summary>A part of a random template: one that waits, or a new copy.</summary>
    public T Instantiate()
    {
        if (_prototypes.Length == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no templates to make a part from.");
        }

        return _pool.Take(_prototypes[Random.Next(_prototypes.Length)]);
    }
}
