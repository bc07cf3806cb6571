/*
 * Turns calls for a runner's moves into triggers and one float on an animator. The animator is
 * looked up once, when the object is created; a call made before that, or when none was found,
 * does nothing. Names are read at each call, so a changed one applies from the next call on.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>A runner's character driven by triggers: run, jump, stop, finish, fall and start over, at a running speed.</summary>
public sealed class SimpleCharacterAnimationController : Behaviour
{
    private Animator? _animator;

    public string JumpTrigger { get; set; } = CharacterAnimations.Jump;

    public string RunTrigger { get; set; } = CharacterAnimations.Run;

    public string StopTrigger { get; set; } = CharacterAnimations.Idle;

    public string FinishTrigger { get; set; } = CharacterAnimations.Finish;

    public string ResetTrigger { get; set; } = CharacterAnimations.Reset;

    public string FallTrigger { get; set; } = CharacterAnimations.Fall;

    public string SpeedParameter { get; set; } = CharacterAnimations.RunSpeed;

    public Animator? Animator => _animator;

    public void Run() => _animator?.SetTrigger(RunTrigger);

    public void Jump() => _animator?.SetTrigger(JumpTrigger);

    public void Stop() => _animator?.SetTrigger(StopTrigger);

    public void Finish() => _animator?.SetTrigger(FinishTrigger);

    public void Fall() => _animator?.SetTrigger(FallTrigger);

    public void Reset() => _animator?.SetTrigger(ResetTrigger);

    /// <summary>
    /// Sets only the float and fires no trigger, so a new speed does not by itself ask for the run.
    /// </summary>
    public void SetSpeed(float value) => _animator?.SetFloat(SpeedParameter, value);

    protected override void OnCreated() => _animator = GetComponentInChildren<Animator>();
}
