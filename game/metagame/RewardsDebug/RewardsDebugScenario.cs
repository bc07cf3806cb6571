using EduTumbli.MetaGame.Args;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// The debug scene's scenario: loading shows the debug main menu; running never ends by itself,
/// because the scene is left only by a switch (back to the main menu, or a reward started here).
/// </summary>
public sealed class RewardsDebugScenario : Behaviour, IScenarioRun<BaseScenarioResult, RewardMenuArgs>, ISceneLoad
{
    private readonly PromiseCompletionSource _completion = new();
    private INavigationManager? _navigation;
    private RewardDebugMainMenu? _mainScreen;

    public RewardDebugMainMenu? MainScreen => _mainScreen;

    [Inject]
    public void Inject(INavigationManager navigation) => _navigation = navigation;

    public async Promise LoadAsync()
    {
        var navigation = _navigation ?? throw new InvalidOperationException($"{nameof(RewardsDebugScenario)} on '{Name}' was not injected.");
        _mainScreen = await navigation.PushScreenAsync<RewardDebugMainMenu>(true);
    }

    public async Promise<BaseScenarioResult> RunAsync(RewardMenuArgs args)
    {
        await _completion.promise;
        return new BaseScenarioResult();
    }
}
