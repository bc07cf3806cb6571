using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>
/// Runs every load hook of a scene at the same time, each on its own scene object, and completes
/// when each has reported back: finished, failed (logged) or cut off with its object.
/// </summary>
public sealed class LoadsRunner
{
    private readonly HashSet<LoadRunner> _loadRunners = [];
    private readonly PromiseCompletionSource _completion = new();

    /// <summary>The hooks must be scene components: each runs on its own object.</summary>
    public LoadsRunner(IEnumerable<ISceneLoad> loads)
    {
        ArgumentNullException.ThrowIfNull(loads);
        foreach (var load in loads)
        {
            if (load is not Component component)
            {
                throw new ArgumentException($"The load hook {load?.GetType().Name ?? "null"} is not a scene component.", nameof(loads));
            }

            _loadRunners.Add(new LoadRunner(load, component.SceneObject));
        }
    }

    /// <summary>Completes at once without hooks; otherwise when the last hook has reported.</summary>
    public async Promise Run()
    {
        if (_loadRunners.Count == 0)
        {
            return;
        }

        var runners = _loadRunners.ToList();
        foreach (var runner in runners)
        {
            runner.Complete += OnRunnerComplete;
        }

        foreach (var runner in runners)
        {
            runner.Run();
        }

        await _completion.promise;
    }

    private void OnRunnerComplete(LoadRunner runner)
    {
        runner.Complete -= OnRunnerComplete;
        if (_loadRunners.Remove(runner) && _loadRunners.Count == 0)
        {
            _completion.SetResult();
        }
    }
}
