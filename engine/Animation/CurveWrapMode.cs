namespace Tumbli.Engine.Animation;

/// <summary>How an <see cref="AnimationCurve"/> is read before its first key or after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,

    /// <summary>Starts again from the first key.</summary>
    Loop,

    /// <summary>Runs back and forth between the first and the last key.</summary>
    PingPong,
}
