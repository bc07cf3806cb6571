using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A place for one cup on the table: open from its show until a cup fills it.</summary>
public sealed class BirthdayCelebrateCupSlot : Behaviour
{
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    private bool _subscribed;

    public event Action? SlotFilled;

    public BirthdayDragInsertingPlace? Place { get; set; }

    public BoolAnimator? Animator { get; set; }

    public bool Filled { get; set; }

    [Inject]
    public void Construct(AudioFxService audioFxService, ITaskSpeaker taskSpeaker)
    {
        _audioFxService = audioFxService;
        _taskSpeaker = taskSpeaker;
    }

    /// <summary>Seconds the marker takes to show.</summary>
    public float MarkerTime { get; set; } = 0.3f;

    /// <summary>
    /// Opens the slot and shows its marker. A cup dropped while the marker still comes in fills the
    /// slot at once and hides the marker again, so the show ends with the fill instead of waiting for
    /// a marker that is no longer coming.
    /// </summary>
    public async Promise Show()
    {
        Place?.SetEnabled(true);
        Animator?.SetValue(true);
        for (var t = 0f; !Filled && t < MarkerTime; t += Host.Time.DeltaTime)
        {
            await Timeline.SkipFrame();
        }
    }

    public async Promise Hide()
    {
        Place?.SetEnabled(false);
        if (Animator is not null)
        {
            await Animator.SetValueAsync(false);
        }
    }

    public void PlaceOnElementInserted(BirthdayDragInsertingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var cup = element.GetComponent<BirthdayCelebrateCup>();
        if (cup is null || Filled)
        {
            return;
        }

        SceneObject.Promise(StopDragBounce, cup, PromiseMode.Single);
        Filled = true;
        cup.SetPlaced();
        element.DraggableItem.MoveToFinal(Transform);
        SlotFilled?.Invoke();
        SceneObject.Promise(Hide, PromiseMode.Single);
        _audioFxService?.PlaySuccess();
        _ = _taskSpeaker?.SayMinigamePraise(true);
    }

    /// <summary>After the drop's own end-of-drag handlers, which switch the idle animation on.</summary>
    public async Promise StopDragBounce(BirthdayCelebrateCup cup)
    {
        ArgumentNullException.ThrowIfNull(cup);
        await Promise.Yield();
        cup.StopIdleAnimation();
    }

    protected override void OnCreated() => Place?.SetEnabled(false);

    protected override void OnEnabled()
    {
        if (!_subscribed && Place is not null)
        {
            _subscribed = true;
            Place.ElementInserted += PlaceOnElementInserted;
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _subscribed = false;
            Place!.ElementInserted -= PlaceOnElementInserted;
        }
    }
}
