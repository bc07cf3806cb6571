/*
 * Converts between an align position and a world position on a parent rectangle. BuildLayout
 * writes the forward result to the object's transform, while CalcAlignPosition goes the other way
 * and moves nothing. Both directions share Anchor and GetScale, but their formulas must change
 * together.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Places its object (not a rectangle) at a normalized point of the parent's rectangle plus an align position in reference pixels.</summary>
public sealed class LayoutPoint : Behaviour, ILayoutPoint
{
    private Vector3 _alignPosition;
    private Vector2 _align = new(0.5f, 0.5f);
    private bool _lossyScale = true;
    private bool _useParentVisibleRect;
    private Transform? _transform;

    public Vector3 AlignPosition
    {
        get => _alignPosition;
        set => _alignPosition = value;
    }

    public Vector2 Align
    {
        get => _align;
        set => _align = value;
    }

    public bool LossyScale
    {
        get => _lossyScale;
        set => _lossyScale = value;
    }

    public bool UseParentVisibleRect
    {
        get => _useParentVisibleRect;
        set => _useParentVisibleRect = value;
    }

    public void InitLayout(ILayoutRect parent) => _transform = Transform;

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args) =>
        (_transform ??= Transform).Position = CalcWorldPosition(parent, _alignPosition, args);

    public Vector3 CalcWorldPosition(ILayoutRect parent, Vector3 alignPosition, BuildLayoutArgs args)
    {
        var s = args.AnchorsScale;
        var k = GetScale();
        // Anchor is evaluated first and fills p, which the axis terms then read.
        return Anchor(parent, out var p)
            + p.AxisX * (alignPosition.X * s * k.X)
            + p.AxisY * (alignPosition.Y * s * k.Y)
            + p.AxisZ * (alignPosition.Z * s * k.Z);
    }

    /// <summary>
    /// Projects the distance from the anchor onto each parent axis and divides the scaling out;
    /// this inverts CalcWorldPosition only for orthonormal axes and nonzero scales.
    /// </summary>
    public Vector3 CalcAlignPosition(Vector3 worldPosition, ILayoutRect parent, BuildLayoutArgs args)
    {
        var s = args.AnchorsScale;
        var k = GetScale();
        var d = worldPosition - Anchor(parent, out var p);
        return new Vector3(
            Vector3.Dot(d, p.AxisX) / (s * k.X),
            Vector3.Dot(d, p.AxisY) / (s * k.Y),
            Vector3.Dot(d, p.AxisZ) / (s * k.Z));
    }

    /// <summary>
    /// Reads the engine parent, not the layout rectangle given to the build; an object without one
    /// gets scale one.
    /// </summary>
    public Vector3 GetScale() =>
        _lossyScale && Transform.Parent is { } parent ? parent.LossyScale : Vector3.One;

    private Vector3 Anchor(ILayoutRect parent, out LayoutRectInfo p)
    {
        p = _useParentVisibleRect ? parent.GetVisibleRectInfo() : parent.GetRectInfo();
        // Measured from the pivot, where p.Position lies: align (1, 0.5), pivot (0.5, 0.5) and
        // size (4, 2) give (2, 0).
        var a = (_align - p.Pivot) * p.Size;
        return p.Position + p.AxisX * a.X + p.AxisY * a.Y;
    }
}
