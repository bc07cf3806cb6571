/*
 * Keeps one parameter test as a read-only value and hashes the parameter's name once, in the
 * constructor, with the same Animator.StringToHash that gives AnimatorControllerParameter its
 * NameHash, so the two can be matched by number.
 */
namespace Tumbli.Engine.Animation;

/// <summary>One test on a parameter that a transition needs to fire.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold)
    {
        Mode = mode;
        Parameter = parameter;
        Threshold = threshold;
        ParameterHash = Animator.StringToHash(parameter);
    }

    public AnimatorConditionMode Mode { get; }

    public string Parameter { get; }

    public float Threshold { get; }

    public int ParameterHash { get; }

    public override string ToString() => $"{Parameter} {Mode} {Threshold}";
}
