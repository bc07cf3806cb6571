using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.WriteTargetPart;
using Galvor.Splines;

namespace Galvor.Game.LearnWrite.WriteTarget;

/// <summary>
/// Runs a letter's strokes in hierarchy order: show a stroke, announce it, wait until it is traced, report it (and
/// whether it was the last), play its finish, go on. Each stroke is in turn hidden → shown → started → traced →
/// reported → finished.
/// </summary>
public sealed class WriteTargetPresenter
{
    public readonly WriteTargetView view;
    public readonly WriteTargetModel model = new();
    public readonly PromiseCompletionSource complete = new();
    private readonly WriteTargetAnimator? _animator;
    private readonly HashSet<SplineSlider> _relayed = new();

    public WriteTargetPresenter(WriteTargetView view)
    {
        this.view = view;
        _animator = view.GetComponent<WriteTargetAnimator>();
        foreach (var part in Parts())
        {
            Relay(part);
        }
    }

    /// <summary>An amount update of any stroke, started or not.</summary>
    public event Action? UpdateSlider;

    /// <summary>A stroke was traced; true when it was the last one.</summary>
    public event Action<bool>? CompletePart;

    /// <summary>A stroke became traceable: its spline and its amount source.</summary>
    public event Action<GalvorSpline?, ISplineAmountSource>? StartPart;

    public async Promise RunScenarioByParts()
    {
        var parts = Parts();
        foreach (var part in parts)
        {
            Relay(part);
        }

        for (var i = 0; i < parts.Count; i++)
        {
            var presenter = parts[i].Presenter;
            var spline = parts[i].GetComponent<SplineSlider>()?.GetSpline();
            if (presenter.animator is not null)
            {
                await presenter.animator.Show();
            }

            StartPart?.Invoke(spline, presenter);
            await presenter.complete.promise;
            CompletePart?.Invoke(i == parts.Count - 1);
            if (presenter.animator is not null)
            {
                await presenter.animator.Finish();
            }
        }
    }

    /// <summary>The letter's show; at once when the letter has no animator.</summary>
    public async Promise Show()
    {
        if (_animator is not null)
        {
            await _animator.Show();
        }
    }

    public async Promise Hide()
    {
        if (_animator is not null)
        {
            await _animator.Hide();
        }
    }

    public async Promise Finish()
    {
        if (_animator is not null)
        {
            await _animator.Finish();
        }
    }

    public void Complete() => complete.SetResult();

    /// <summary>The part views among the letter object's active descendants at the time of the call.</summary>
    public int GetLinesCount() => Parts().Count;

    private List<WriteTargetPartView> Parts()
    {
        var parts = new List<WriteTargetPartView>();
        view.GetComponentsInChildren(parts);
        return parts;
    }

    private void Relay(WriteTargetPartView part)
    {
        if (part.GetComponent<SplineSlider>() is { } slider && _relayed.Add(slider))
        {
            slider.OnUpdateAmount += _ => UpdateSlider?.Invoke();
        }
    }
}
