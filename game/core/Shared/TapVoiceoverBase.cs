using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.Shared.AudioService;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Shared.TapVoiceover;

/// <summary>
/// An object that, tapped, wobbles and speaks its line. With <see cref="CheckForDrag"/> it first
/// tells a tap from a drag: a drag begun within <see cref="DragDelay"/> seconds is no tap, while a
/// release or a press held that long is. Further taps are refused until both the voice and the
/// wobble have ended.
/// </summary>
public abstract class TapVoiceoverBase<T> : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler
{
    private SignalBus? _signalBus;
    private bool _blocked;
    private T? _data;
    private bool _beganDrag;
    private bool _pointerUp;
    private bool _blockInput;

    /// <summary>Taps are accepted; set on the scene object, cleared for good by <see cref="Disable"/>.</summary>
    public bool IsEnabled { get; set; }

    public bool CheckForDrag { get; set; }

    public float DragDelay { get; set; } = 0.1f;

    public Transform? PunchTransform { get; set; }

    public float PunchPower { get; set; } = 0.3f;

    public float PunchTime { get; set; } = 0.5f;

    public int PunchVibrato { get; set; } = 3;

    /// <summary>For the derived class's <see cref="Say"/>.</summary>
    public MiniGameAudioService? AudioService { get; set; }

    /// <summary>True while a wobble and its line run.</summary>
    public bool IsBlocked => _blocked;

    protected T? Data => _data;

    [Inject]
    public void Inject(SignalBus signalBus) => _signalBus = signalBus;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsEnabled || _blocked || _blockInput)
        {
            return;
        }

        _beganDrag = false;
        _pointerUp = false;
        SceneObject.Promise(Tap, PromiseMode.Single);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerUp = true;

    public virtual void OnBeginDrag(PointerEventData eventData) => _beganDrag = true;

    public virtual void Init(T data) => _data = data;

    public void SetBlocked(bool value) => _blockInput = value;

    public void Disable() => IsEnabled = false;

    public async Promise Tap()
    {
        if (CheckForDrag)
        {
            var timer = 0f;
            while (timer < DragDelay)
            {
                if (_beganDrag)
                {
                    return;
                }

                if (_pointerUp)
                {
                    break;
                }

                timer += Host.Time.DeltaTime;
                await Timeline.SkipFrame();
            }
        }

        _signalBus?.Fire(new UserInputSignal());
        await Punch();
    }

    public async Promise Punch()
    {
        _blocked = true;
        var punch = PunchTransform?.DoPunchScale(new Vector3(PunchPower), PunchTime, PunchVibrato, 1f);
        try
        {
            await Say();
        }
        catch (Exception e)
        {
            // A line that fails still lets the object be tapped again once the wobble ends.
            Log.Exception(e);
        }

        if (punch is not null)
        {
            await punch.ToPromise();
        }

        _blocked = false;
    }

    protected abstract Promise Say();
}
