using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Shows the <see cref="BoolAnimator"/> of its object while enabled and hides it while disabled.</summary>
public sealed class BoolAnimatorTrigger : Behaviour
{
    public void SetValue(bool value) =>
        (GetComponent<BoolAnimator>()
            ?? throw new InvalidOperationException($"BoolAnimatorTrigger on '{SceneObject.Name}' has no BoolAnimator.")).SetValue(value);

    protected override void OnEnabled() => SetValue(true);

    protected override void OnDisabled() => SetValue(false);
}
