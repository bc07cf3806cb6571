using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// Makes level parts from a template picked at random and takes them back when they are done: a part
/// handed back waits, inactive, under the child root and is handed out again for its own template.
/// </summary>
public abstract class JumpingRunnerPartFactory<T> : TemplateFactoryBase<T>
    where T : JumpingRunnerPooledPart
{
    private readonly Dictionary<T, Stack<T>> _idle = [];
    private readonly Dictionary<JumpingRunnerPooledPart, T> _templateOf = [];
    private readonly Action<JumpingRunnerPooledPart> _takeBack;
    private T[] _prototypes = [];

    protected JumpingRunnerPartFactory()
    {
        _takeBack = TakeBack;
    }

    public T[] Prototypes
    {
        get => _prototypes;
        set => _prototypes = value ?? [];
    }

    /// <summary>Picks the templates; the engine's shared random unless a test sets one.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>How many parts were made so far (parts handed out again are not counted).</summary>
    public int MadeCount { get; private set; }

    /// <summary>How many parts of each template <see cref="Prewarm"/> makes ready.</summary>
    public int StartCapacity { get; set; }

    /// <summary>Makes <see cref="StartCapacity"/> waiting parts of each template, so that a run's first minute makes none.</summary>
    public void Prewarm()
    {
        foreach (var template in _prototypes)
        {
            var waiting = Waiting(template);
            while (waiting.Count < StartCapacity)
            {
                var made = Make(template);
                made.SceneObject.SetActive(false);
                waiting.Push(made);
            }
        }
    }

    /// <summary>A part of a random template: one that waits, or a new copy.</summary>
    public T Instantiate()
    {
        if (_prototypes.Length == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no templates to make a part from.");
        }

        var template = _prototypes[Random.Next(_prototypes.Length)];
        var waiting = Waiting(template);
        while (waiting.Count > 0)
        {
            var part = waiting.Pop();
            if (!part.IsDestroyed)
            {
                part.SceneObject.SetActive(true);
                part.ResetPart();
                return part;
            }
        }

        var made = Make(template);
        made.ResetPart();
        return made;
    }

    private Stack<T> Waiting(T template)
    {
        if (!_idle.TryGetValue(template, out var waiting))
        {
            waiting = new Stack<T>();
            _idle.Add(template, waiting);
        }

        return waiting;
    }

    private T Make(T template)
    {
        var made = Copy(template);
        MadeCount++;
        made.ReturnTo = _takeBack;
        _templateOf[made] = template;
        return made;
    }

    private void TakeBack(JumpingRunnerPooledPart part)
    {
        if (!_templateOf.TryGetValue(part, out var template))
        {
            part.SceneObject.Destroy();
            return;
        }

        part.SceneObject.SetActive(false);
        _ = part.Transform.SetParent(ChildRoot, worldPositionStays: false);
        _idle[template].Push((T)part);
    }
}

/// <summary>Makes the theme's obstacles; the level puts the theme's templates in.</summary>
public sealed class JumpingRunnerRandomObstacleFactory : JumpingRunnerPartFactory<JumpingRunnerObstacleController>
{
}

/// <summary>Makes reward bubbles, of either kind, from the templates the scene gives it.</summary>
public sealed class JumpingRunnerRandomRewardFactory : JumpingRunnerPartFactory<JumpingRunnerRewardController>
{
}
