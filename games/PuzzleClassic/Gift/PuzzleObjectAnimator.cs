using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The gift of the first chapter: it comes in, waits for its opening tap and goes.</summary>
public interface IPuzzleObjectAnimator
{
    Promise AppearAnimation();

    Promise HideAnimation();

    Promise WaitForClick();
}

/// <summary>
/// A gift that opens on its <see cref="TapCount"/>-th tap (the third by default): the hand shows
/// the tap until the first one, each tap before the opening one plays the tap animation (a new tap
/// restarts it), and the opening tap ends the wait. Taps count from the moment it is there, also
/// while it is still coming in.
/// </summary>
public abstract class PuzzleObjectAnimator : Behaviour, IPuzzleObjectAnimator, IPointerClickHandler
{
    private readonly PromiseCompletionSource _promiseCompletionSource = new();
    private TapTutorialController? _tutorial;

    public string Id { get; set; } = string.Empty;

    public int TapCount { get; set; } = 3;

    public int CurrentTapCount { get; private set; }

    public bool Opened => _promiseCompletionSource.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(TapTutorialController tutorial) => _tutorial = tutorial;

    public abstract Promise AppearAnimation();

    public abstract Promise HideAnimation();

    public async Promise WaitForClick()
    {
        _tutorial?.SetEnabled(true);
        _tutorial?.Run(new TapTutorialHandArgs(Transform, false), false);
        await _promiseCompletionSource.promise;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        CurrentTapCount++;
        _tutorial?.Stop();
        _tutorial?.SetEnabled(false);
        if (CurrentTapCount >= TapCount)
        {
            if (!Opened)
            {
                _promiseCompletionSource.SetResult();
            }

            return;
        }

        SceneObject.Promise(ClickAnimation, PromiseMode.Single);
    }

    protected abstract Promise ClickAnimation();
}
