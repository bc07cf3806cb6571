using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// Carries one bubble along a world-space copy of its path at a steady pace, so that it crosses
/// the whole path in the given time, and turns it towards the angle its rotation mode asks for.
/// </summary>
public sealed class FinishGameBubbleSplineMovement
{
    private readonly Transform _transform;
    private readonly GalvorSplineGeometry _path = new();
    private readonly float _velocity;
    private float _amount;
    private bool _isComplete;
    private FinishGameBubbleRotationMode _rotationMode;
    private float _rotationAngle;

    public FinishGameBubbleSplineMovement(Transform transform, GalvorSpline path, float duration)
    {
        ArgumentNullException.ThrowIfNull(path);
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        path.CopyToWorld(_path);
        _velocity = duration > 0f ? 1f / duration : float.PositiveInfinity;
    }

    /// <summary>How far along the path, 0 to 1.</summary>
    public float Amount => _amount;

    public bool IsComplete => _isComplete;

    /// <summary>The angle about the screen's z axis the bubble shows now, in degrees.</summary>
    public float RotationAngle => _rotationAngle;

    public FinishGameBubbleRotationMode RotationMode
    {
        get => _rotationMode;
        set => _rotationMode = value;
    }

    /// <summary>Back to the start of the path, placed there at once.</summary>
    public void Reset()
    {
        _amount = 0f;
        _isComplete = false;
        ApplyAmount(0f, 0f);
    }

    public void Advance(float dt)
    {
        _amount += _velocity * dt;
        if (_amount > 1f)
        {
            _amount = 1f;
            _isComplete = true;
        }

        ApplyAmount(_amount, dt);
    }

    public void ApplyAmount(float amount, float dt)
    {
        var point = _path.GetPointInfo(amount);
        _transform.Position = point.position;
        var target = _rotationMode switch
        {
            FinishGameBubbleRotationMode.ByPath => MathF.Atan2(-point.tangent.X, point.tangent.Y) * 180f / MathF.PI,
            FinishGameBubbleRotationMode.Reverse => MathF.Atan2(point.tangent.X, point.tangent.Y) * 180f / MathF.PI,
            _ => 0f,
        };

        // A plain step on the degrees, with no wrap-around.
        _rotationAngle += Math.Clamp(4f * dt, 0f, 1f) * (target - _rotationAngle);
        _transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _rotationAngle * MathF.PI / 180f);
    }
}
