using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.Drag;

/// <summary>
/// Finishes a mostly traced drag point by an animation: from a lifted finger at <see cref="AutoCompleteCondition"/>
/// or more, the drag point follows <see cref="AnimatorAmount"/> (which the object's animator runs from 0 to 1).
/// Once the amount reaches 1 the run ends, so the point stops reporting amounts every frame.
/// </summary>
public sealed class DragPointAutoComplete : Behaviour, ILateUpdate
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private DragPoint? _dragPoint;
    private DragPointEvents? _events;
    private bool _completeActive;
    private float _amount;
    private float _startAmount = -1f;

    public float AutoCompleteCondition { get; set; } = 0.8f;

    public GalvorSpline? Spline { get; set; }

    public DragPointAnimator? Animator { get; set; }

    /// <summary>The progress of the completion in 0..1, animated by the object's animator.</summary>
    public float AnimatorAmount { get; set; }

    public bool IsCompleting => _completeActive;

    protected override void OnCreated()
    {
        _dragPoint = GetComponent<DragPoint>();
        _events = GetComponent<DragPointEvents>();
        if (_dragPoint is not null)
        {
            _dragPoint.OnUpdateAmount += a => _amount = a;
        }

        if (_events is not null)
        {
            _events.dragEnd += TryComplete;
        }

        Spline?.CopyToWorld(_splineGeometry);
    }

    public void TryComplete(Vector2 position)
    {
        if (_amount >= 1f || _amount < AutoCompleteCondition)
        {
            return;
        }

        if (_startAmount <= -1f)
        {
            _startAmount = _amount;
        }

        _completeActive = true;
        Animator?.AutoComplete();
    }

    public void OnLateUpdate()
    {
        if (!_completeActive || _dragPoint is null)
        {
            return;
        }

        var progress = Math.Clamp(AnimatorAmount, 0f, 1f);
        var a = _startAmount + progress * (1f - _startAmount);
        _dragPoint.UpdateAmount(a);
        if (_splineGeometry.points.Count > 0)
        {
            _dragPoint.Transform.Position = _splineGeometry.GetPointInfo(a).position;
        }

        // Completed: the run ends here, or the point would go on reporting its amount every frame for good.
        if (progress >= 1f)
        {
            _completeActive = false;
        }
    }
}
