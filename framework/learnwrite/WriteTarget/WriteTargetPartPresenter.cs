/*
 * Passes each amount from the slider to the model and turns the model's OnFinish into IsComplete
 * and an awaitable result. The view creates the presenter and hands it the slider.
 */
using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite.Slider;

namespace Galvor.Game.LearnWrite.WriteTargetPart;

/// <summary>One stroke's progress: complete exactly once, at the first report of an amount of 1 or more.</summary>
public sealed class WriteTargetPartPresenter : ISplineAmountSource
{
    public readonly WriteTargetPartView view;
    public readonly WriteTargetPartModel model = new();
    public readonly WriteTargetPartAnimator? animator;
    public readonly PromiseCompletionSource complete = new();
    private SplineSlider? _slider;
    private float _currentAmount;

    public WriteTargetPartPresenter(WriteTargetPartView view)
    {
        this.view = view;
        animator = view.GetComponent<WriteTargetPartAnimator>();
        model.OnFinish += Finish;
    }

    public float SplineAmount => _currentAmount;

    public bool IsComplete { get; private set; }

    public SplineSlider? Slider => _slider;

    public void SetSlider(SplineSlider? slider)
    {
        _slider = slider;
        if (slider is not null)
        {
            slider.OnUpdateAmount += OnAmount;
        }
    }

    private void OnAmount(float amount)
    {
        // Stored first, because SetAmount can run Finish before it returns, and code resumed there
        // may read SplineAmount.
        _currentAmount = amount;
        model.SetAmount(amount);
    }

    private void Finish()
    {
        if (_slider is not null)
        {
            _slider.OnUpdateAmount -= OnAmount;
        }

        // Unsubscribing before the result is set keeps a further amount of 1 from completing the
        // stroke again.
        model.OnFinish -= Finish;
        // Set before the result, so whoever awaits it already sees true.
        IsComplete = true;
        complete.SetResult();
    }
}
