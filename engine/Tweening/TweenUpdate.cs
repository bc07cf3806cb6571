namespace Tumbli.Engine.Tweening;

/// <summary>Which clock advances a tween.</summary>
public enum TweenUpdate
{
    /// <summary>Scaled frame time, in the animation phase of the frame.</summary>
    Normal,

    /// <summary>Unscaled frame time, so the tween runs on at time scale 0.</summary>
    Unscaled,

    /// <summary>The fixed step, once per fixed step of the frame.</summary>
    Fixed,
}
