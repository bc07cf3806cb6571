/*
 * Runs the wait for one cake at its place on the table. WaitForCake opens the drop place and
 * suspends on a completion source; OnElementInserted completes that source when a cake is dropped.
 * The source also marks that a cake is awaited, so a drop is ignored while it is null.
 */
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The cake's place on the table: shown first, open only while a cake is awaited, closed once one is in.</summary>
public sealed class BirthdayCelebrateCakeSlot : Behaviour
{
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    private PromiseCompletionSource? _completionSource;

    public BoolAnimator? Animator { get; set; }

    public BirthdayDragInsertingPlace? InsertingPlace { get; set; }

    [Inject]
    public void Construct(AudioFxService audioFxService, ITaskSpeaker taskSpeaker)
    {
        _audioFxService = audioFxService;
        _taskSpeaker = taskSpeaker;
    }

    public async Promise Show()
    {
        if (Animator is not null)
        {
            await Animator.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        if (Animator is not null)
        {
            await Animator.SetValueAsync(false);
        }
    }

    public async Promise WaitForCake()
    {
        var place = InsertingPlace ?? throw new InvalidOperationException("The cake slot has no drop place.");
        place.SetEnabled(true);
        // Made before subscribing, so the handler finds it set from the first drop on.
        _completionSource = new PromiseCompletionSource();
        place.ElementInserted += OnElementInserted;
        await _completionSource.promise;
        place.SetEnabled(false);
        place.ElementInserted -= OnElementInserted;
        // Started but not awaited: the caller goes on while the marker is still hiding.
        SceneObject.Promise(Hide, PromiseMode.Single);
    }

    public void OnElementInserted(BirthdayDragInsertingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var cake = element.GetComponent<BirthdayCelebrateCake>();
        if (cake is null || _completionSource is null)
        {
            return;
        }

        // Stops the idle dip, since Bounce does nothing once dragging is off in the item, and
        // keeps the group's Hide from sliding this cake out.
        cake.SetPlaced();
        SceneObject.Promise(StopDragBounce, cake, PromiseMode.Single);
        element.DraggableItem.MoveToFinal(Transform);
        // Also clears the field, so a second drop before the wait resumes returns early.
        PromiseCompletionSource.SafeCompleteAndNull(ref _completionSource);
        _audioFxService?.PlaySuccess();
        _ = _taskSpeaker?.SayMinigamePraise(true);
    }

    public async Promise StopDragBounce(BirthdayCelebrateCake cake)
    {
        ArgumentNullException.ThrowIfNull(cake);
        // Lets the item's end-of-drag handler run first; it switches the idle animation on, which
        // would undo an earlier stop.
        await Promise.Yield();
        cake.StopIdleAnimation();
    }

    /// <summary>
    /// Closed from creation until WaitForCake opens it.
    /// </summary>
    protected override void OnCreated() => InsertingPlace?.SetEnabled(false);
}
