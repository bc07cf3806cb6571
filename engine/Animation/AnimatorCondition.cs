namespace Tumbli.Engine.Animation;

/// <summary>One test on a parameter that a transition needs to fire.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
