using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.Shared.IdleBouncer;

/// <summary>An interactive object that bounces, through a trigger of its animator, when the idle bouncer calls on it.</summary>
public class BounceAnimator : Behaviour
{
    private Animator? _animator;
    private bool _disabled;
    private string _bounceTrigger = "Bounce";

    public Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    public string BounceTrigger
    {
        get => _bounceTrigger;
        set => _bounceTrigger = value;
    }

    /// <summary>A disabled target is passed over, without its pause.</summary>
    public bool Disabled => _disabled;

    public virtual void Bounce() => (_animator ?? GetComponent<Animator>())?.SetTrigger(_bounceTrigger);

    public void SetEnabled(bool enabled) => _disabled = !enabled;
}
