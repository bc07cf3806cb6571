using System.Numerics;
using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Finishes a nearly traced multiline by itself: when the finger is lifted (or the drag dropped) with less than a
/// set length of the chain left, the amount runs to 1 at a fixed pace and the thumb rides along. It runs once.
/// </summary>
public sealed class MultilineAutoCoplete : Behaviour, ILateUpdate
{
    private float _amount;
    private float _animatorAmount;
    private bool _completeActive;
    private float _startAmount = -1f;

    public float AutoCompleteCondition { get; set; } = 0.8f;

    /// <summary>World units of the chain left below which a lifted finger completes it.</summary>
    public float AutoCompleteAbsoluteCondition { get; set; } = 1.5f;

    /// <summary>Amount of the run per second.</summary>
    public float AutocompleteSpeed { get; set; } = 4f;

    public SplineSlider? Slider { get; set; }

    public SplineSliderThumb? Thumb { get; set; }

    public Multiline? Multiline { get; set; }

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
    }

    public void TryComplete(Vector2 position)
    {
        var length = Multiline?.FullLength ?? 0f;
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

        _animatorAmount = Math.Clamp(_animatorAmount + (AutocompleteSpeed * Host.Time.DeltaTime), 0f, 1f);
        _completeActive = _animatorAmount != 1f;
        var a = _startAmount + ((1f - _startAmount) * _animatorAmount);
        Slider?.UpdateAmount(a);
        if (Thumb is not null)
        {
            if (Multiline is not null)
            {
                Thumb.SetPosition(Multiline.GetPointInfo(a).position, true);
            }

            Thumb.ResetDrag();
        }
    }
}
