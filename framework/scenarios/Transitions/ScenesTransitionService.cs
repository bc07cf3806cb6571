using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Transitions;

/// <summary>
/// Loads the transition curtains once, strictly one id after another, and hands out the curtain of
/// an id (the default one, made at construction, for anything unknown). A curtain's animation has
/// to run on unscaled time: a switch can start while the exit menu holds the time scale at 0.
/// </summary>
/// <remarks>
/// An id that appears twice in the list is logged and skipped (its second curtain could not take
/// the same key); the load still ends and releases its waiters. A factory that throws is logged as
/// that id's failure and the load goes on with the next id.
/// </remarks>
public sealed class ScenesTransitionService : IScenesTransitionService
{
    private readonly ITransitionFactory _factory;
    private readonly BoolAnimator _defaultTransition;
    private readonly Dictionary<string, BoolAnimator> _transitions = new(StringComparer.Ordinal);
    private readonly List<PromiseCompletionSource> _loadTransitions = [];

    public ScenesTransitionService(ITransitionFactory factory, Transform? parent, SceneObject defaultTemplate, IReadOnlyList<string> ids)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(defaultTemplate);
        ArgumentNullException.ThrowIfNull(ids);
        _factory = factory;
        var instance = SceneObject.Instantiate(defaultTemplate, parent);
        _defaultTransition = instance.GetComponent<BoolAnimator>()
            ?? throw new ArgumentException($"The default transition '{defaultTemplate.Name}' has no {nameof(BoolAnimator)} on its root.", nameof(defaultTemplate));
        LoadTransitions(ids);
    }

    /// <summary>The ids whose curtains are loaded.</summary>
    public IReadOnlyCollection<string> LoadedIds => _transitions.Keys;

    public void LoadTransitions(IReadOnlyList<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        _loadTransitions.Add(new PromiseCompletionSource());
        LoadRoutine(ids.ToArray()).Forget();
    }

    public void ReleaseTransitions()
    {
        foreach (var transition in _transitions.Values)
        {
            if (EngineObject.IsAlive(transition))
            {
                transition.SceneObject.Destroy();
            }
        }

        _transitions.Clear();
        _factory.UnloadAll();
    }

    public BoolAnimator GetDefaultTransition() => _defaultTransition;

    public BoolAnimator GetTransition(string? id) =>
        !string.IsNullOrEmpty(id) && _transitions.TryGetValue(id, out var transition) && EngineObject.IsAlive(transition)
            ? transition
            : _defaultTransition;

    public Promise WaitForTransitionsLoad()
    {
        if (_loadTransitions.Count == 0)
        {
            return Promise.Yield();
        }

        var source = new PromiseCompletionSource();
        _loadTransitions.Add(source);
        return source.promise;
    }

    private async Promise LoadRoutine(string[] ids)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && (!seen.Add(id) || _transitions.ContainsKey(id)))
            {
                Log.Error($"The transition '{id}' is listed more than once; the repeat is skipped.");
                continue;
            }

            BoolAnimator? transition;
            try
            {
                transition = await _factory.CreateAsync(id);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                continue;
            }

            if (transition is not null)
            {
                _transitions.Add(id, transition);
            }
        }

        var waiters = _loadTransitions.ToArray();
        _loadTransitions.Clear();
        foreach (var waiter in waiters)
        {
            waiter.SetResult();
        }
    }
}
