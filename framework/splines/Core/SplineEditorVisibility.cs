namespace Galvor.Splines.Core;

/// <summary>What the authoring tool shows of a spline; the values combine as bits.</summary>
[Flags]
public enum SplineEditorVisibility
{
    None = 0,
    Geometry = 1,
    Tangents = 2,
}
