/*
 * Carries the scales and frame times of one late update, read-only, to the ILayoutLateUpdate
 * components.
 */
namespace Galvor.Controls.Layout;

public readonly struct LateUpdateLayoutArgs
{
    /// <summary>
    /// Both scales come before both times; all four are floats, so swapped arguments still compile.
    /// </summary>
    public LateUpdateLayoutArgs(float scale, float itemsScale, float deltaTime, float unscaledDeltaTime)
    {
        DeltaTime = deltaTime;
        Scale = scale;
        ItemsScale = itemsScale;
        UnscaledDeltaTime = unscaledDeltaTime;
    }

    public float DeltaTime { get; }

    /// <summary>
    /// World units per reference pixel: UIGridCenter divides built widths by it, so 2 units at 0.01
    /// give 200 pixels.
    /// </summary>
    public float Scale { get; }

    public float ItemsScale { get; }

    public float UnscaledDeltaTime { get; }
}
