/*
 * Shows one quarter of the picture and turns it, for the scramble and for the player alike,
 * through RotateScaleAsync. Construct must run before SetUp, which cuts the sprite, places the
 * quarter and subscribes to the manager's signals. A scramble request then turns it a few times
 * and opens it to taps. Each turn is announced before it moves, with the result it will have, so
 * the manager can judge the puzzle early. The summed angle is the state on which the upright test,
 * the darkening and the signal all rest.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// A quarter of the round's picture. It scrambles itself by turning two or three times, then
/// turns by 90 degrees (counter-clockwise) on each accepted tap; a tap while it turns is ignored. It
/// is half darkened after every turn that leaves it crooked and clears when it rests upright.
/// </summary>
public sealed class QuadroPuzzlePiece : Behaviour, IPointerClickHandler
{
    public const float RotationAmount = 90f;
    public const float CorrectRotation = 0f;
    /// <summary>
    /// In degrees. Turns are 90 apart, so this merely absorbs rounding and cannot let a crooked
    /// quarter pass.
    /// </summary>
    public const float CorrectRotationTolerance = 10f;
    public const float BlackOutBlendIncorrect = 0.5f;
    public const float BlackOutBlendCorrect = 0f;

    private QuadroPuzzlePieceArgs? _args;
    private QuadroPuzzleSettings? _settings;
    private SignalBus? _signalBus;
    private TapSymbolSoundService? _soundService;
    private int _id;
    private bool _isRotating;
    private bool _interactive;
    /// <summary>
    /// Never wrapped: a fourth turn takes it from 270 to 360, and IsCorrect does the wrapping.
    /// </summary>
    private float _angle;
    private float _blend;
    private Tween? _blackoutBlendTween;

    /// <summary>The part that turns and is squeezed.</summary>
    public Transform? RotateTarget { get; set; }

    public SpriteRenderer? Picture { get; set; }

    /// <summary>The darkening over the quarter; its alpha is the blend.</summary>
    public SpriteRenderer? Blackout { get; set; }

    public Collider2D? Collider { get; set; }

    public ParticleSystem? CorrectPositionParticles { get; set; }

    /// <summary>The quarter's side in world units.</summary>
    public float Side { get; set; } = 3f;

    /// <summary>The draw of the scramble's number of turns.</summary>
    public Random Random { get; set; } = Random.Shared;

    public int Id => _id;

    public bool IsRotating => _isRotating;

    public bool IsInteractive => _interactive;

    /// <summary>The turned part's angle in degrees, counter-clockwise, as the turns have added up.</summary>
    public float Angle => _angle;

    public float BlackoutBlend => _blend;

    public bool HasCorrectAngle => IsCorrect(_angle);

    /// <summary>
    /// Meaningful only before a turn begins, as it adds a whole turn to the current angle. At 270
    /// it tests 360 and is true.
    /// </summary>
    public bool WillHaveCorrectAngle => IsCorrect(_angle + RotationAmount);

    [Inject]
    public void Construct(QuadroPuzzleSettings settings, SignalBus signalBus, TapSymbolSoundService soundService) =>
        (_settings, _signalBus, _soundService) = (settings, signalBus, soundService);

    /// <summary>Takes its quarter of the picture and its corner of the pieces area; not clickable and undarkened.</summary>
    public void SetUp(QuadroPuzzlePieceArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Texture is not { } texture)
        {
            throw new ArgumentException("Main texture is null.", "Texture");
        }

        _args = args;
        _id = args.Id;
        var half = new Vector2(texture.Width * 0.5f, texture.Height * 0.5f);
        // For a 1024 by 1024 texture and AlignUv (0.5, 0) this is the 512 by 512 square starting
        // at (512, 0). The sprite gets 512 / 3 pixels per unit, so it is 3 units wide, and its
        // centred pivot makes it turn in place.
        var rect = new Rect(args.AlignUv.X * texture.Width, args.AlignUv.Y * texture.Height, half.X, half.Y);
        if (Picture is { } picture)
        {
            picture.Sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), half.X / Side);
        }

        // A cell index of 0 or 1 becomes -1.5 or 1.5 for a side of 3, so neighbouring quarters
        // meet at the container's middle.
        Transform.LocalPosition = new Vector3((args.AlignRect.X - 0.5f) * Side, (args.AlignRect.Y - 0.5f) * Side, 0f);
        SetInteractive(false);
        SetBlend(0f);
        // These three subscriptions are mirrored in OnDestroyed; keep both lists the same.
        _signalBus!.Subscribe<QuadroPuzzlePieceScrambleRequestSignal>(OnScrambleRequested);
        _signalBus.Subscribe<QuadroPuzzlePieceDeactivateSignal>(Deactivate);
        _signalBus.Subscribe<QuadroPuzzlePieceSwitchInteractiveSignal>(OnSwitchInteractive);
    }

    public void OnScrambleRequested(QuadroPuzzlePieceScrambleRequestSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        SceneObject.Promise(ScrambleAsync, signal.OnPieceScrambleFinished, PromiseMode.Single);
    }

    /// <summary>Turns itself two or three times in a row, then takes taps and says it is done.</summary>
    public async Promise ScrambleAsync(Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        var settings = Settings;
        // Next leaves out its upper bound, hence the + 1. Two turns end at 180 and three at 270; a
        // draw of four would bring the quarter back upright, so the settings must avoid multiples
        // of four.
        var turns = Random.Next(settings.PiecesRotationsMin, settings.PiecesRotationsMax + 1);
        for (var i = 0; i < turns; i++)
        {
            await RotateScaleAsync(false);
        }

        // The quarter takes taps as soon as its own turns are over, even if others are still
        // scrambling.
        SetInteractive(true);
        onFinished();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A turn begun during another would start from a half-way angle and leave the quarter off
        // the 90-degree steps.
        if (!_interactive || _isRotating)
        {
            return;
        }

        _soundService!.PlayPuzzlePieceRotateSound();
        SceneObject.Promise(RotateByPlayer, PromiseMode.Multiple);
    }

    public async Promise RotateScaleAsync(bool byPlayer)
    {
        var settings = Settings;
        _isRotating = true;
        // Fired while the angle is still the old one, because WillHaveCorrectAngle adds the coming
        // turn to it.
        _signalBus!.Fire(new QuadroPuzzlePieceRotateStartedSignal(_id, WillHaveCorrectAngle, byPlayer));
        var target = RotateTarget ?? Transform;
        var from = _angle;
        var sequence = TweenManager.Of(Host).Sequence();
        // Linear here, so that the ease set on the whole sequence shapes the motion.
        _ = sequence.Insert(0f, Tween.To(() => _angle, SetAngle, from + RotationAmount, settings.PieceRotateDuration).SetEase(Ease.Linear));
        _ = sequence.Insert(0f, target.DoPunchScale(settings.PieceRotateScalePower, settings.PieceRotateScaleDuration, settings.PieceRotateScaleVibrato, 1f));
        _ = sequence.SetEase(settings.PieceRotateEase).SetLink(SceneObject);
        await sequence.ToPromise();
        // Sets the exact end angle whatever the last tween step gave, so that errors do not add up
        // over many turns. It must precede the blend and the upright test, which both read the
        // angle.
        SetAngle(from + RotationAmount);
        BlendBlackout();
        if (HasCorrectAngle)
        {
            _soundService!.PlayPuzzlePieceInCorrectPositionSound();
            CorrectPositionParticles?.Play();
        }

        // Released last, once the angle is final, since this is what lets the next tap through.
        _isRotating = false;
    }

    public void BlendBlackout()
    {
        // A blend still running from the previous turn would fight the new one over the same
        // value. The new one starts from the current blend, so the shade does not jump.
        _blackoutBlendTween?.Kill();
        var to = HasCorrectAngle ? BlackOutBlendCorrect : BlackOutBlendIncorrect;
        _blackoutBlendTween = Tween.To(() => _blend, SetBlend, to, Settings.PieceBlackoutBlendDuration).SetLink(SceneObject).OnComplete(() => _blackoutBlendTween = null);
    }

    public void Deactivate() => SceneObject.SetActive(false);

    public void OnSwitchInteractive(QuadroPuzzlePieceSwitchInteractiveSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        SetInteractive(signal.Value);
    }

    /// <summary>Whether an angle (degrees) is within the tolerance of upright, either way round.</summary>
    public static bool IsCorrect(float angle)
    {
        // Brings the difference into -180 to 180. The remainder keeps its sign in C#, so 355 gives
        // -355, then 5, which is upright; 90 gives -90, then 270, then -90, which is not. Exactly
        // 10 fails, as the comparison is strict.
        var d = (CorrectRotation - angle) % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        if (d > 180f)
        {
            d -= 360f;
        }

        return MathF.Abs(d) < CorrectRotationTolerance;
    }

    protected override void OnDestroyed()
    {
        // A quarter that was never set up has subscribed to nothing.
        if (_signalBus is null || _args is null)
        {
            return;
        }

        _signalBus.Unsubscribe<QuadroPuzzlePieceScrambleRequestSignal>(OnScrambleRequested);
        _signalBus.Unsubscribe<QuadroPuzzlePieceDeactivateSignal>(Deactivate);
        _signalBus.Unsubscribe<QuadroPuzzlePieceSwitchInteractiveSignal>(OnSwitchInteractive);
    }

    private QuadroPuzzleSettings Settings => _settings ?? throw new InvalidOperationException($"The quarter '{Name}' was not injected.");

    private Promise RotateByPlayer() => RotateScaleAsync(true);

    private void SetAngle(float angle)
    {
        // The sum is kept as a number because a rotation cannot tell 0 from 360; the transform
        // gets the same angle in radians.
        _angle = angle;
        (RotateTarget ?? Transform).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
    }

    private void SetBlend(float blend)
    {
        _blend = blend;
        if (Blackout is { } shade)
        {
            shade.Color = new Color(0.05f, 0.05f, 0.15f, blend);
        }
    }

    private void SetInteractive(bool value)
    {
        // The flag and the collider change together: the flag guards OnPointerClick even when no
        // collider is set.
        _interactive = value;
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }
}
