using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>Turns the thumb so that its up axis points along the stroke at the traced amount.</summary>
public sealed class SplineSliderThumbDirectionCorrection : Behaviour
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private readonly List<Vector3> _vertices = new();

    public GalvorSpline? Spline { get; set; }

    public SplineSlider? Slider { get; set; }

    public float NextAmountStep { get; set; } = 0.1f;

    protected override void OnCreated()
    {
        Spline?.CopyToWorld(_splineGeometry);
        _splineGeometry.GetSplinePoints(_vertices);
        if (Slider is not null)
        {
            Slider.OnUpdateAmount += LookAt;
        }

        LookAt(0f);
    }

    /// <summary>At the end of the stroke it switches itself off and keeps the orientation; a later amount below 1 turns the thumb again.</summary>
    public void LookAt(float amount)
    {
        if (amount >= 1f)
        {
            Enabled = false;
            return;
        }

        if (_splineGeometry.points.Count == 0)
        {
            return;
        }

        var info = _splineGeometry.GetPointInfo(amount);
        var position = Transform.Position;
        var dir = info.tangent.LengthSquared() < 1e-10f
            ? _splineGeometry.GetPointInfo(amount + NextAmountStep).position - position
            : info.position + info.tangent - position;
        var length = dir.Length();
        if (length <= 0.00001f)
        {
            return;
        }

        Transform.Rotation = FromTo(Vector3.UnitY, dir / length);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }

        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
