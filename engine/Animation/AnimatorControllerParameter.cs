namespace Tumbli.Engine.Animation;

/// <summary>A named parameter of a controller with the value an animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    /// <summary>Also the starting value of a trigger.</summary>
    public bool DefaultBool { get; set; }
}
