using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>
/// Completes a nearly traced stroke when the finger is lifted (or the drag dropped) with less than a set length of
/// stroke left: a run to the end at a fixed pace of amount per second. It runs at most once.
/// </summary>
public sealed class SplineSliderAutoComplete : Behaviour, ILateUpdate
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private PolyLength<GalvorSplinePointInfo>? _splineLength;
    private float _amount;
    private float _animatorAmount;
    private bool _completeActive;
    private float _startAmount = -1f;

    public float AutoCompleteCondition { get; set; } = 0.8f;

    /// <summary>The remaining stroke length in world units below which a lifted finger completes the stroke.</summary>
    public float AutoCompleteAbsoluteCondition { get; set; } = 1.5f;

    /// <summary>Amount of the run per second.</summary>
    public float AutocompleteSpeed { get; set; } = 4f;

    public GalvorSpline? Spline { get; set; }

    public SplineSlider? Slider { get; set; }

    public SplineSliderThumb? Thumb { get; set; }

    public bool IsCompleting => _completeActive;

    protected override void OnCreated()
    {
        if (Slider is not null)
        {
            Slider.OnUpdateAmount += a => _amount = a;
        }

        if (Thumb is not null)
        {
            Thumb.dragEnd += TryComplete;
            Thumb.resetDrag += TryComplete;
        }

        if (Spline is not null)
        {
            Spline.CopyToWorld(_splineGeometry);
            var vertices = new List<GalvorSplinePointInfo>();
            _splineGeometry.GetDrawVertices(vertices, Spline.detail);
            _splineLength = new PolyLength<GalvorSplinePointInfo>(vertices, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp);
        }
    }

    public void TryComplete(Vector2 position)
    {
        var length = _splineLength?.length ?? 0f;
        if (_amount >= 1f || length * (1f - _amount) >= AutoCompleteAbsoluteCondition)
        {
            return;
        }

        if (_startAmount <= -1f)
        {
            _startAmount = _amount;
        }

        _completeActive = true;
        if (Thumb is not null)
        {
            Thumb.dragEnd -= TryComplete;
            Thumb.resetDrag -= TryComplete;
        }
    }

    public void OnLateUpdate()
    {
        if (!_completeActive)
        {
            return;
        }

        _animatorAmount = Math.Clamp(_animatorAmount + AutocompleteSpeed * Host.Time.DeltaTime, 0f, 1f);
        _completeActive = _animatorAmount != 1f;
        var a = _startAmount + (1f - _startAmount) * _animatorAmount;
        Slider?.UpdateAmount(a);
        if (Thumb is not null)
        {
            Thumb.SetPosition(_splineGeometry.GetPointInfo(a).position, true);
            Thumb.ResetDrag();
        }
    }
}
