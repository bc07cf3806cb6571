namespace Tumbli.Engine.Tweening;

/// <summary>How a rotation tween turns towards its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle turns the shorter way round, never more than 180°.</summary>
    Shortest,

    /// <summary>The angles are interpolated as given, so 0 to 720 turns twice.</summary>
    Beyond360,
}
