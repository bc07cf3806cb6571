using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>
/// Every change of scene: cover the screen with a transition, change the music, load the scene,
/// prepare it behind the transition, uncover it and run its scenario, whose result is the switch's.
/// </summary>
public interface IScenesSwitcher
{
    /// <summary>Fire and forget, searching for a <typeparamref name="TScenario"/>; a repeat with the same type arguments cuts off the one in progress.</summary>
    void RunSceneScenario<TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TScenario : class, IScenarioRun<BaseScenarioResult, TArgs>;

    /// <summary>Fire and forget; a repeat with the same argument type cuts off the one in progress.</summary>
    void RunScene<TArgs>(RunSceneArgs<TArgs> args);

    /// <summary>An awaited switch; no other switch cancels it.</summary>
    Promise<TResult> RunSceneAsync<TResult, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new();

    /// <summary>The switch itself, searching the scene for a <typeparamref name="TScenario"/>.</summary>
    Promise<TResult> RunSceneScenarioAsync<TResult, TScenario, TArgs>(RunSceneArgs<TArgs> args)
        where TResult : BaseScenarioResult, new()
        where TScenario : class, IScenarioRun<TResult, TArgs>;

    /// <summary>Completes inside the next switch, once its transition covers the screen and its frames are skipped.</summary>
    Promise WaitNextTransitionScenarioRun();

    /// <summary>Raised at the start of every switch with the name of the scene about to load (none for a reference).</summary>
    event Action<string?> BeforeSwitchScene;
}
