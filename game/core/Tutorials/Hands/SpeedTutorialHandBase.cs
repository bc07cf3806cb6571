using Galvor.Core;

namespace Tumbli.Tutorials;

/// <summary>
/// A hand whose gesture clip moves it along a way (<see cref="DragAmount"/>, 0 to 1, written by the
/// clip). During the moving part (between the clip's "EnableSpeed" and "DisableSpeed" events) the
/// animator plays at <see cref="OriginDistance"/> / distance, within <see cref="SpeedRange"/>, so the
/// hand keeps about the same pace on screen however long the way is.
/// </summary>
public abstract class SpeedTutorialHandBase : TutorialHandBase
{
    private float _dragAmount;
    private float _originDistance = 5f;
    private RangeFloat _speedRange = new(0.1f, 10f);
    private bool _updateSpeed;

    public float DragAmount
    {
        get => _dragAmount;
        set => _dragAmount = value;
    }

    /// <summary>The length of way (on the hands' plane) that plays at normal speed.</summary>
    public float OriginDistance
    {
        get => _originDistance;
        set => _originDistance = value;
    }

    public RangeFloat SpeedRange
    {
        get => _speedRange;
        set => _speedRange = value;
    }

    public bool IsSpeedEnabled => _updateSpeed;

    /// <summary>Called by the gesture clip where the hand starts to move.</summary>
    public virtual void EnableSpeed() => _updateSpeed = true;

    /// <summary>Called by the gesture clip where the hand has arrived.</summary>
    public void DisableSpeed()
    {
        _updateSpeed = false;
        HandAnimator.Speed = 1f;
    }

    /// <summary>Sets the animator's speed for a way of <paramref name="distance"/>; ways below <paramref name="eps"/> play at the slowest speed.</summary>
    protected void UpdateSpeed(float distance, float eps)
    {
        if (!_updateSpeed)
        {
            HandAnimator.Speed = 1f;
            return;
        }

        HandAnimator.Speed = distance < eps ? _speedRange.min : _speedRange.Clamp(_originDistance / distance);
    }

    protected void ResetSpeed() => HandAnimator.Speed = 1f;
}
