using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.LearnWrite.Drag;

/// <summary>Shakes the object across the stroke, from each enabling (after a wrong drag) until it is disabled.</summary>
public sealed class DragPointNormal : Behaviour
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private float _u;
    private bool _active;
    private Tween? _tween;

    public GalvorSpline? Spline { get; set; }

    /// <summary>The transform to shake; its local position goes back to zero when the shake stops.</summary>
    public Transform? View { get; set; }

    public float U => _u;

    protected override void OnCreated()
    {
        Spline?.CopyToWorld(_splineGeometry);
        if (GetComponent<DragPoint>() is { } dragPoint)
        {
            dragPoint.OnIncorrectAmount += a => _u = a;
        }
    }

    protected override void OnEnabled()
    {
        if (_active || View is null || _splineGeometry.points.Count == 0)
        {
            return;
        }

        _active = true;
        var t = _splineGeometry.GetPointInfo(_u).tangent;
        var length = t.Length();
        t = length > 0.00001f ? t / length : Vector3.Zero;
        _tween = View.DoPunchPosition(new Vector3(-t.Y / 10f, t.X / 10f, 0f), 1f, 10, 1f);
    }

    protected override void OnDisabled()
    {
        _tween?.Kill();
        _tween = null;
        _active = false;
        if (View is not null)
        {
            View.LocalPosition = Vector3.Zero;
        }
    }
}
