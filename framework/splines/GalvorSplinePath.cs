using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Splines;

/// <summary>
/// Keeps a target on a spline: after every frame's updates it places the target at a distance along the spline
/// and turns it to face along the spline there. The arc-length table is built when the component is created; later
/// changes of the spline are not seen until <see cref="Init"/> runs again.
/// </summary>
public sealed class GalvorSplinePath : Behaviour, ILateUpdate
{
    private PolyLength<GalvorSplinePointInfo>? _splineLength;

    public GalvorSpline? Spline { get; set; }

    public Transform? Target { get; set; }

    /// <summary>Added to <see cref="Amount"/>.</summary>
    public float Offset { get; set; }

    public float Amount { get; set; }

    /// <summary>When set, the amount is a fraction of the spline's length; when clear, a length in world units.</summary>
    public bool NormalizedAmount { get; set; } = true;

    /// <summary>Samples per spline segment of the length table.</summary>
    public int Detail { get; set; } = 10;

    protected override void OnCreated() => Init();

    public void Init()
    {
        if (Spline is null)
        {
            _splineLength = null;
            return;
        }

        var geometry = new GalvorSplineGeometry();
        Spline.CopyToWorld(geometry);
        var samples = new List<GalvorSplinePointInfo>();
        geometry.GetDrawVertices(samples, Detail);
        _splineLength = new PolyLength<GalvorSplinePointInfo>(samples, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp);
    }

    public float GetAmount(float value) => NormalizedAmount ? value * (_splineLength?.length ?? 0f) : value;

    public void OnLateUpdate()
    {
        if (_splineLength is null || Target is null || Spline is null)
        {
            return;
        }

        _splineLength.loop = Spline.loop;
        var point = _splineLength.GetPoint(GetAmount(Amount + Offset));
        var forward = point.position + point.tangent - Target.Position;
        if (forward.LengthSquared() > 1e-10f)
        {
            Target.Rotation = LookRotation(Vector3.Normalize(forward), Vector3.UnitZ);
        }

        Target.Position = point.position;
    }

    /// <summary>The rotation whose forward (+Z) axis points along <paramref name="forward"/>, with the up hint keeping it upright.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 upHint)
    {
        var right = Vector3.Cross(upHint, forward);
        if (right.LengthSquared() < 1e-10f)
        {
            right = Vector3.Cross(Vector3.UnitY, forward);
            if (right.LengthSquared() < 1e-10f)
            {
                right = Vector3.UnitX;
            }
        }

        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
