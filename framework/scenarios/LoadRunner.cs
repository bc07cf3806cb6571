using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// Runs one load hook on the hook's own scene object. It reports <see cref="Complete"/> once,
/// whether the hook finished, failed (logged) or was cut off because its object was destroyed: a
/// scene must never wait behind the transition for a hook that can no longer answer.
/// </summary>
public sealed class LoadRunner
{
    private readonly ISceneLoad _load;
    private readonly SceneObject _invoker;
    private bool _reported;

    public LoadRunner(ISceneLoad load, SceneObject invoker)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(invoker);
        _load = load;
        _invoker = invoker;
    }

    public event Action<LoadRunner>? Complete;

    public ISceneLoad Load => _load;

    /// <summary>Starts the hook; the key is this runner's own routine, so runners never cancel one another.</summary>
    public void Run()
    {
        if (!EngineObject.IsAlive(_invoker))
        {
            Report();
            return;
        }

        _invoker.GetOrAddComponent<PromiseRunnerComponent>().Promise(LoadRoutine, PromiseMode.Single, null, _ => Report());
    }

    private async Promise LoadRoutine()
    {
        try
        {
            await _load.LoadAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Report()
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        Complete?.Invoke(this);
    }
}
