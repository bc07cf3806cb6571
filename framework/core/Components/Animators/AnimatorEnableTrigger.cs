using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Runs the animator of its object only while this component is enabled.</summary>
public sealed class AnimatorEnableTrigger : Behaviour
{
    private Animator? _animator;

    public void SetAnimatorEnabled(bool value) => (_animator ?? AnimatorLookup.Require(this)).Enabled = value;

    protected override void OnCreated() => _animator = AnimatorLookup.Require(this);

    protected override void OnEnabled() => SetAnimatorEnabled(true);

    protected override void OnDisabled() => SetAnimatorEnabled(false);
}
