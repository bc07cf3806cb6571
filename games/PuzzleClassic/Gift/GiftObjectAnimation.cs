using System.Numerics;
using EduTumbli.EduGames.Shared.Effects;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The gift box: it drops in with a bounce and a sound ("Appear" to "Idle"), wobbles at a tap with
/// the tap sound ("Click") while its lid springs up a notch and stays there (<see cref="LidNotch"/>), so each
/// tap shows that it counted, and at the opening its lid flies off and the box shrinks away ("Hide").
/// </summary>
public sealed class GiftObjectAnimation : PuzzleObjectAnimator
{
    /// <summary>How high, in world units, and how far tilted the lid would stand at the opening tap.</summary>
    private const float LidHeight = 0.9f;
    private const float LidTilt = -12f;

    private PuzzleClassicSoundsService? _soundsService;
    private Vector3? _lidClosed;

    /// <summary>The box's look, which the animations move; the tap area stays where it is.</summary>
    public Transform? Look { get; set; }

    public Transform? Lid { get; set; }

    public string State { get; private set; } = "None";

    public PuzzleClassicSoundsService? SoundsService => _soundsService;

    [Inject]
    public void Construct(PuzzleClassicSoundsService soundsService) => _soundsService = soundsService;

    public override async Promise AppearAnimation()
    {
        State = "Appear";
        _soundsService?.PlayObjectAppear();
        var look = RequiredLook();
        look.LocalPosition = new Vector3(0f, 8f, 0f);
        await look.DoLocalMove(Vector3.Zero, 0.7f).SetEase(Ease.OutBounce).SetLink(SceneObject).ToPromise();
        State = "Idle";
    }

    public override async Promise HideAnimation()
    {
        State = "Hide";

        // An opened gift takes no more taps, nor the drops on the board that comes after it.
        if (TryGetComponent<Collider2D>(out var collider))
        {
            collider.Enabled = false;
        }

        var look = RequiredLook();
        if (Lid is { } lid)
        {
            _ = lid.DoLocalMove(lid.LocalPosition + new Vector3(1.5f, 4f, 0f), 0.5f).SetEase(Ease.OutCubic).SetLink(SceneObject);
            _ = lid.DoRotate(new Vector3(0f, 0f, -40f), 0.5f).SetLink(SceneObject);
        }

        await look.DoScale(Vector3.Zero, 0.6f).SetEase(Ease.InBack).SetDelay(0.25f).SetLink(SceneObject).ToPromise();
    }

    protected override async Promise ClickAnimation()
    {
        State = "Click";
        _soundsService?.PlayObjectTap();
        var look = RequiredLook();
        TweenManager.Of(Host).Kill(look, complete: true);
        if (Lid is { } lid)
        {
            _lidClosed ??= lid.LocalPosition;
            _ = LidNotch.Lift(lid, _lidClosed.Value, CurrentTapCount, TapCount, LidHeight, LidTilt, SceneObject);
        }

        await look.DoPunchScale(new Vector3(0.15f, -0.1f, 0f), 0.4f, 6).SetLink(SceneObject).ToPromise();
        State = "Idle";
    }

    private Transform RequiredLook() => Look ?? Transform;
}
