using Galvor.Core.Asyncs;
using Galvor.Scenarios;

namespace Tumbli.Game.Tests.Support;

/// <summary>A scenes switcher that only tells when its next switch has covered the screen, at the test's word.</summary>
public sealed class HeldSwitcher : IScenesSwitcher
{
    private PromiseCompletionSource? _next;

    public event Action<string?>? BeforeSwitchScene;

    public bool Waited => _next is not null;

    /// <summary>As if the next switch had now covered the screen.</summary>
    public void CoverScreen()
    {
        BeforeSwitchScene?.Invoke(null);
        PromiseCompletionSource.SafeCompleteAndNull(ref _next);
    }

    public Promise WaitNextTransitionScenarioRun() => (_next ??= new PromiseCompletionSource()).promise;

    public void RunSceneScenario<TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TScenario : class, IScenarioRun<BaseScenarioResult, TArgs> => throw new NotSupportedException();

    public void RunScene<TArgs>(RunSceneArgs<TArgs> args) => throw new NotSupportedException();

    public Promise<TResult> RunSceneAsync<TResult, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new() => throw new NotSupportedException();

    public Promise<TResult> RunSceneScenarioAsync<TResult, TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new()
        where TScenario : class, IScenarioRun<TResult, TArgs> => throw new NotSupportedException();
}
