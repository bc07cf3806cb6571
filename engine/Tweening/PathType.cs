namespace Tumbli.Engine.Tweening;

/// <summary>The shape drawn through the way points of a path tween.</summary>
public enum PathType
{
    /// <summary>Straight segments between the way points.</summary>
    Linear,

    /// <summary>A Catmull-Rom spline through every way point.</summary>
    CatmullRom,
}
