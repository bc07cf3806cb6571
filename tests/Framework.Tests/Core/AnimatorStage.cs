using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core;

/// <summary>
/// A host with one animated object ("Hero") and states "Idle" (the default), "Run" and "Jump",
/// each with a one-second clip that does not loop. Steps of 1/8 s add up exactly, so normalized
/// times land on known frames.
/// </summary>
public sealed class AnimatorStage : IDisposable
{
    public const float Dt = 0.125f;

    public AnimatorStage()
    {
        Hero = World.Create("Hero");
        Animator = Hero.AddComponent<Animator>();
        Idle = Base.AddState("Idle", Clip("idle"));
        Run = Base.AddState("Run", Clip("run"));
        Jump = Base.AddState("Jump", Clip("jump"));
        Animator.RuntimeAnimatorController = Controller;
    }

    public TestWorld World { get; } = new();

    public SceneObject Hero { get; }

    public Animator Animator { get; }

    public AnimatorController Controller { get; } = new("Hero");

    public AnimatorControllerLayer Base => Controller.BaseLayer;

    public AnimatorState Idle { get; }

    public AnimatorState Run { get; }

    public AnimatorState Jump { get; }

    public string Current
    {
        get
        {
            var info = Animator.GetCurrentAnimatorStateInfo(0);
            return Base.States.FirstOrDefault(s => s.FullPathHash == info.FullPathHash)?.Name ?? "(none)";
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Dt);
        }
    }

    /// <summary>Steps until the promise ends, at most <paramref name="limit"/> frames; the number of frames taken, or -1.</summary>
    public int StepsUntil(Promise promise, int limit = 64)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Step();
            if (promise.GetAwaiter().IsCompleted)
            {
                return frame;
            }
        }

        return -1;
    }

    public void Play(string state, float normalizedTime = float.NegativeInfinity) => Animator.Play(state, 0, normalizedTime);

    public static bool Ended(Promise promise) => promise.GetAwaiter().IsCompleted;

    public void Dispose() => World.Dispose();

    private static AnimationClip Clip(string name) => new(name) { Length = 1f };
}
