/*
 * Turns drops on the pump into the balloon a round waits for. SetupCorrectAnswer sets the wanted
 * id, WaitForCorrectBalloonView opens a completion source, and OnElementInserted, hooked to
 * InsertingPlace while this behaviour is enabled, either completes it or plays the wrong
 * placement. The waiting caller gets the balloon only after it has been reparented and snapped
 * into place.
 */
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// The pump's drop place: it takes the wanted balloon (success sound, a praise, the balloon glides
/// onto the nozzle) and pops any other (fail sound, the balloon goes back to its pack).
/// </summary>
public sealed class BirthdayBalloonPlace : Behaviour
{
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    private string _correctId = "";
    private PromiseCompletionSource<BirthdayBalloon>? _balloonCompletion;
    private bool _subscribed;

    public BirthdayDragInsertingPlace? InsertingPlace { get; set; }

    [Inject]
    public void Construct(AudioFxService audioFxService, ITaskSpeaker taskSpeaker)
    {
        _audioFxService = audioFxService;
        _taskSpeaker = taskSpeaker;
    }

    public void SetupCorrectAnswer(string id) => _correctId = id;

    public async Promise<BirthdayBalloon> WaitForCorrectBalloonView()
    {
        var place = InsertingPlace ?? throw new InvalidOperationException("The pump has no drop place.");
        // One wait at a time: a new call replaces the source, and the former one can no longer be
        // completed from here.
        _balloonCompletion = new PromiseCompletionSource<BirthdayBalloon>();
        var balloon = await _balloonCompletion.promise;
        balloon.SetParent(place.InsertPoint ?? place.Transform);
        balloon.OnPlaced();
        await place.SnapItemAsync(balloon.DraggableItem!);
        return balloon;
    }

    public void OnElementInserted(BirthdayDragInsertingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var balloon = element.GetComponent<BirthdayBalloon>();
        if (balloon is null)
        {
            return;
        }

        // The wanted balloon counts only while a wait is pending; at any other time it takes the
        // branch for a wrong one.
        if (balloon.Id == _correctId && _balloonCompletion is { } completion)
        {
            // Cleared before SetResult, so one wait accepts one balloon, and a new wait started by
            // a continuation that runs at once keeps its source.
            _balloonCompletion = null;
            completion.SetResult(balloon);
            _audioFxService?.PlaySuccess();
            _ = _taskSpeaker?.SayMinigamePraise(true);
        }
        else
        {
            balloon.SceneObject.Promise(balloon.PlayWrongPlacement, PromiseMode.Single);
            _audioFxService?.PlayFail();
        }
    }

    protected override void OnEnabled()
    {
        // The flag pairs each subscription with one removal, and lets OnDisabled do nothing if
        // there was no place to hook. InsertingPlace must stay the same object while hooked, as
        // the removal goes to its current value.
        if (!_subscribed && InsertingPlace is not null)
        {
            _subscribed = true;
            InsertingPlace.ElementInserted += OnElementInserted;
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _subscribed = false;
            InsertingPlace!.ElementInserted -= OnElementInserted;
        }
    }
}
