/*
 * Judges taps that arrive as ClickOnSignal on the signal bus, either from this background with no
 * item or from a mistake with itself as the item. OnClicked drops them while taps are off or the
 * character walks, then passes them to HandleCorrectClick, which fires ItemFoundSignal for the
 * season, or to HandleWrongClick. The part and game signals switch the same _isClickable gate
 * through OffClick and OnClick. They are subscribed in OnEnabled, so the bus must be injected
 * before the component is enabled.
 */
using EduTumbli.EduGames.MistakePicture.Audio;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Signals;
using EduTumbli.EduGames.Shared.Characters;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>
/// Decides every tap on the picture: a mistake not found yet is found (taps close for that instant
/// only); a tap beside the mistakes, or on a found one, is wrong. Taps are off between parts, after
/// the last one and while the character walks. It sits on the picture's background collider, so a
/// press beside the mistakes reaches it.
/// </summary>
public sealed class ClickController : Behaviour, IPointerDownHandler
{
    private SignalBus? _signalBus;
    private MistakePictureAudioService? _audioService;
    private HiddenObjectCharacterController? _character;
    private MistakePictureCamera? _camera;
    private LevelMoveController? _levelMoveController;
    private bool _isClickable = true;
    private bool _subscribed;

    /// <summary>The puff shown where a wrong tap lands, when there is one.</summary>
    public ParticleSystem? ParticleWrongClick { get; set; }

    public bool IsClickable => _isClickable;

    [Inject]
    public void Construct(SignalBus signalBus, MistakePictureConfig config, MistakePictureAudioService audioService, HiddenObjectCharacterController character, MistakePictureCamera camera, LevelMoveController levelMoveController)
    {
        _ = config;
        (_signalBus, _audioService, _character, _camera, _levelMoveController) = (signalBus, audioService, character, camera, levelMoveController);
    }

    public void Initialization() => SceneObject.SetActive(true);

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Without a camera the press can't be placed in the world, so it is dropped.
        if (_camera is { } camera)
        {
            _signalBus?.Fire(new ClickOnSignal(null, camera.ScreenToWorld(eventData.Position)));
        }
    }

    public void OnClicked(ClickOnSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (!_isClickable || (_levelMoveController?.CharacterMoving ?? false))
        {
            return;
        }

        // Both a null item and one already found go to the wrong branch; only an unfound item is
        // bound and passes.
        if (signal.Item is not { IsFound: false } item)
        {
            HandleWrongClick(signal.Item, signal.ClickPosition);
            return;
        }

        // Closed before the handler starts, so a second tap can't enter while this find is being
        // handled; HandleCorrectClick reopens it.
        _isClickable = false;
        HandleCorrectClick(item, signal.ClickPosition).Forget();
    }

    public void OffClick() => _isClickable = false;

    public void OnClick() => _isClickable = true;

    public async Promise HandleCorrectClick(MistakePictureItem item, System.Numerics.Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(item);
        _audioService?.PlayDifferenceFound();
        // SetFound marks the item and returns a finished promise while its animation plays on, so
        // this doesn't wait for the animation; the mark is set before the signal goes out.
        await item.SetFound();
        _signalBus?.Fire(new ItemFoundSignal(item, position));
        _isClickable = true;
    }

    public void HandleWrongClick(MistakePictureItem? item, System.Numerics.Vector3 position)
    {
        if (ParticleWrongClick is { } puff)
        {
            puff.Transform.Position = position;
            puff.Play();
        }

        if (item is not null)
        {
            item.PlayWrongAnimation().Forget();
            _audioService?.PlayClickOnFoundItem();
        }
        else
        {
            _audioService?.PlayWrongClick();
        }

        // OnClicked already drops taps during a walk; this check matters when the method is called
        // directly.
        if (!(_levelMoveController?.CharacterMoving ?? false))
        {
            _character?.No();
        }
    }

    protected override void OnEnabled()
    {
        // The flag keeps a second enabling from subscribing twice; without a bus it stays false,
        // so a later enabling tries again.
        if (_subscribed || _signalBus is not { } bus)
        {
            return;
        }

        bus.Subscribe<ClickOnSignal>(OnClicked);
        bus.Subscribe<LevelPartFinishSignal>(OffClick);
        bus.Subscribe<GameFinishSignal>(OffClick);
        bus.Subscribe<StartNewLevelPartSignal>(OnClick);
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Subscriptions outlive disabling and are removed only here, with the same handlers as in
        // OnEnabled.
        if (_subscribed && _signalBus is { } bus)
        {
            bus.Unsubscribe<ClickOnSignal>(OnClicked);
            bus.Unsubscribe<LevelPartFinishSignal>(OffClick);
            bus.Unsubscribe<GameFinishSignal>(OffClick);
            bus.Unsubscribe<StartNewLevelPartSignal>(OnClick);
            _subscribed = false;
        }

        base.OnDestroyed();
    }
}
