using Galvor.Core;
using Galvor.Scenarios.Transitions;
using Tumbli.App;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>Stepping the game's clock: by frames, by seconds, or until something has happened.</summary>
public sealed partial class GameSession
{
    /// <summary>Runs frames of the game's fixed frame time (in a window, each shown unless <see cref="DrawsEveryFrame"/> is off).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_window is not null && _drawing)
            {
                _window.RunFrame(GameApp.FrameSeconds);
            }
            else
            {
                Host.Step(GameApp.FrameSeconds);
            }
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of game time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / GameApp.FrameSeconds));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds (checked before each frame, so a condition that
    /// holds already costs none); fails after <paramref name="frameLimit"/> frames saying it waited for
    /// <paramref name="what"/>.
    /// </summary>
    /// <exception cref="SessionStepException">The condition still did not hold.</exception>
    public void StepUntil(Func<bool> condition, string what, int frameLimit = DefaultFrameLimit)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == frameLimit)
            {
                throw new SessionStepException($"waited {frameLimit} frames for {what}; {Describe()}");
            }

            Step();
        }
    }

    /// <summary>Steps until an active object of that name is in the game, and hands it back.</summary>
    public SceneObject WaitFor(string name, int frameLimit = DefaultFrameLimit)
    {
        SceneObject? found = null;
        StepUntil(() => (found = FindOrNull(name)) is not null, $"'{name}' to appear", frameLimit);
        return found!;
    }

    /// <summary>Steps until a <typeparamref name="T"/> is on an active object, and hands it back.</summary>
    public T WaitFor<T>(int frameLimit = DefaultFrameLimit)
        where T : class
    {
        T? found = null;
        StepUntil(() => (found = Host.FindObjectOfType<T>()) is not null, $"a {typeof(T).Name} to appear", frameLimit);
        return found!;
    }

    /// <summary>Steps until no active object of that name is left.</summary>
    public void WaitForGone(string name, int frameLimit = DefaultFrameLimit) =>
        StepUntil(() => FindOrNull(name) is null, $"'{name}' to go", frameLimit);

    /// <summary>Steps until the scene of that name runs and no curtain covers it any more.</summary>
    public void WaitForScene(string name, int frameLimit = DefaultFrameLimit) =>
        StepUntil(() => IsSceneUp(name), $"the scene '{name}' to be up", frameLimit);

    private bool CurtainsAreDown()
    {
        var transitions = (ScenesTransitionService)Resolve<IScenesTransitionService>();
        if (!IsDown(transitions.GetDefaultTransition()))
        {
            return false;
        }

        foreach (var id in transitions.LoadedIds)
        {
            if (!IsDown(transitions.GetTransition(id)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsDown(BoolAnimator curtain) =>
        !curtain.boolValue && curtain.animator.GetCurrentAnimatorStateInfo(0).IsName(curtain.FalseState);
}
