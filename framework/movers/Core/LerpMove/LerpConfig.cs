namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>How fast a value follows its target and how close counts as there.</summary>
public sealed class LerpConfig
{
    /// <summary>The approach rate per second: a step of dt covers clamp01(k × dt) of the remaining distance.</summary>
    public float k = 10f;

    /// <summary>The closeness at which the value counts as equal to the target.</summary>
    public float eps = 0.001f;

    public LerpConfig Clone() => new() { k = k, eps = eps };
}
