using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>
/// Completes a nearly traced stroke when the finger is lifted (or the drag dropped) with less than a set length of
/// stroke left: a run to the end at a fixed pace of amount per second, the thumb riding along. It runs at most
/// once. Kinds of stroke differ only in how long they are and where an amount lies on them.
/// </summary>
public abstract class SliderAutoCompleteBase : Behaviour, ILateUpdate
{
    private float _amount;
    private float _animatorAmount;
    private bool _completeActive;
    private float _startAmount = -1f;

    public float AutoCompleteCondition { get; set; } = 0.8f;

    /// <summary>The remaining stroke length in world units below which a lifted finger completes the stroke.</summary>
    public float AutoCompleteAbsoluteCondition { get; set; } = 1.5f;

    /// <summary>Amount of the run per second.</summary>
    public float AutocompleteSpeed { get; set; } = 4f;

    public SplineSlider? Slider { get; set; }

    public SplineSliderThumb? Thumb { get; set; }

    public bool IsCompleting => _completeActive;

    /// <summary>The stroke's whole length in world units.</summary>
    protected abstract float StrokeLength { get; }

    /// <summary>Where the thumb stands at an amount of the stroke; null leaves it where it is.</summary>
    protected abstract Vector3? ThumbPositionAt(float amount);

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
    }

    public void TryComplete(Vector2 position)
    {
        if (_amount >= 1f || StrokeLength * (1f - _amount) >= AutoCompleteAbsoluteCondition)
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

        _animatorAmount = Math.Clamp(_animatorAmount + (AutocompleteSpeed * Host.Time.DeltaTime), 0f, 1f);
        _completeActive = _animatorAmount != 1f;
        var a = _startAmount + ((1f - _startAmount) * _animatorAmount);
        Slider?.UpdateAmount(a);
        if (Thumb is not null)
        {
            if (ThumbPositionAt(a) is { } position)
            {
                Thumb.SetPosition(position, true);
            }

            Thumb.ResetDrag();
        }
    }
}
