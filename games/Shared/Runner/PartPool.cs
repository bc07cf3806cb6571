namespace EduTumbli.EduGames.Shared.Runner;

/// <summary>
/// The parts of a runner's level that wait to be handed out again, kept by the template each was
/// copied from. A part handed back (<see cref="PooledLevelPart.Release"/>) is switched off and waits;
/// the next part asked of its template is that one again, switched on and fresh, and only when none
/// waits is a new copy made.
/// </summary>
public sealed class PartPool<T>
    where T : PooledLevelPart
{
    private readonly Dictionary<T, Stack<T>> _idle = [];
    private readonly Dictionary<PooledLevelPart, T> _templateOf = [];
    private readonly Action<PooledLevelPart> _takeBack;
    private readonly Func<T, T> _copy;
    private readonly Action<T>? _park;

    /// <param name="copy">Makes a new copy of a template.</param>
    /// <param name="park">Puts a part handed back where it waits (none: it waits where it is).</param>
    public PartPool(Func<T, T> copy, Action<T>? park = null)
    {
        (_copy, _park) = (copy ?? throw new ArgumentNullException(nameof(copy)), park);
        _takeBack = TakeBack;
    }

    /// <summary>How many parts were made so far (parts handed out again are not counted).</summary>
    public int MadeCount { get; private set; }

    /// <summary>A part of the template: one that waits, or a new copy; either starts fresh.</summary>
    public T Take(T template)
    {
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

    /// <summary>Makes new waiting parts of the template until <paramref name="count"/> of them wait.</summary>
    public void MakeReady(T template, int count) => MakeReady(template, count, null);

    /// <summary>
    /// Makes new waiting parts of the template until <paramref name="count"/> of them wait, each made
    /// ready by <paramref name="prepare"/> once it is switched off (what it shows set and laid out
    /// now, so that handing it out later makes nothing).
    /// </summary>
    public void MakeReady(T template, int count, Action<T>? prepare)
    {
        var waiting = Waiting(template);
        while (waiting.Count < count)
        {
            var made = Make(template);
            made.SceneObject.SetActive(false);
            prepare?.Invoke(made);
            waiting.Push(made);
        }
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
        var made = _copy(template);
        MadeCount++;
        made.ReturnTo = _takeBack;
        _templateOf[made] = template;
        return made;
    }

    private void TakeBack(PooledLevelPart part)
    {
        if (!_templateOf.TryGetValue(part, out var template))
        {
            part.SceneObject.Destroy();
            return;
        }

        part.SceneObject.SetActive(false);
        _park?.Invoke((T)part);
        _idle[template].Push((T)part);
    }
}
