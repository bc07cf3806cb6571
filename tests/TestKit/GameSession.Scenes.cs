using Galvor.Scenarios;

namespace Tumbli.TestKit;

/// <summary>Running the game's scenes as the game switches to them: through the scenes switcher, behind a curtain, with their music.</summary>
public sealed partial class GameSession
{
    /// <summary>
    /// Switches to <paramref name="scene"/> with its arguments and runs its scenario; the switch
    /// plays out as the test steps frames.
    /// </summary>
    public SceneRun<TResult> RunScene<TResult, TArgs>(string scene, TArgs args, string? transition = null, string? music = null)
        where TResult : BaseScenarioResult, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        var switcher = Resolve<IScenesSwitcher>();
        var run = switcher.RunSceneAsync<TResult, TArgs>(new RunSceneArgs<TArgs>(scene, transition, music, null, args));
        return new SceneRun<TResult>(this, scene, run);
    }
}
