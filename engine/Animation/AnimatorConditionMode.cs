namespace Tumbli.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The bool is true, or the trigger is set.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,

    /// <summary>The float or int is greater than the threshold.</summary>
    Greater,

    /// <summary>The float or int is less than the threshold.</summary>
    Less,

    /// <summary>The int equals the threshold.</summary>
    Equals,

    /// <summary>The int differs from the threshold.</summary>
    NotEqual,
}
