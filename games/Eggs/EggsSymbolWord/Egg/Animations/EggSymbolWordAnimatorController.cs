/*
 * Drives the tweens of a single egg and reports through signals when a glide or a hatching has got
 * far enough for the game to go on. The public operations first call KillAll, which also reaches
 * into the shared level to stop its idle pulses, so starting a motion on one egg quiets the
 * others; the two hatching parts leave that to OutroOnHatchingTween, which starts them side by
 * side. Tweens are kept in fields so that KillAll can find them. Injection must come before any
 * operation that needs the level, and OnStart before any that returns to the resting scale.
 */
using System.Numerics;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Signals;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;

/// <summary>
/// The motion of an egg of the missing-letter scene: the idle pulse of the answers with the slot's
/// shake between, the shake of the word after a wrong drop, the glide into the slot, the hop while
/// the word is said, and the hatching. Every operation but the hatching stops what the egg was
/// doing first, and with it the idle pulses of all the scene's eggs.
/// </summary>
public sealed class EggSymbolWordAnimatorController : EggAnimatorController
{
    /// <summary>
    /// One sequence per crack overlay, kept only so that KillAll can stop and forget them.
    /// </summary>
    private readonly List<Tween> _outroCrackTweens = [];
    private SignalBus? _signalBus;
    private EggsSymbolWordLevel? _concreteLevel;
    private EggsSymbolWordAudioService? _audioService;
    private Tween? _outroShakeTween;
    private Tween? _outroTextTween;
    /// <summary>
    /// The scale that the glide and the idle pulse return to; OnStart replaces this with the egg's
    /// real scale.
    /// </summary>
    private Vector3 _defaultScale = Vector3.One;
    private bool _wasHatchedSignalSent;

    /// <summary>The egg's letter, faded out as the egg hatches.</summary>
    public TextRenderer? TextControl { get; set; }

    /// <summary>The crack overlays, off until each shows up.</summary>
    public List<SceneObject> EggCrackControls { get; set; } = [];

    public float SuccessDuration { get; set; } = 0.45f;

    /// <summary>
    /// Shorter than SuccessDuration on purpose of the flow: the full sequence lasts 0.45 + 0.225 =
    /// 0.675 seconds, but the hide signal is fired about 0.3 seconds in, while the egg is still
    /// moving.
    /// </summary>
    public float SuccessPromiseCutoffTweenPosition { get; set; } = 0.3f;

    public Ease SuccessEase { get; set; } = Ease.OutQuad;

    public Vector3 IdleTargetScale { get; set; } = new(1.12f, 1.12f, 1f);

    public float IdleDuration { get; set; } = 0.22f;

    /// <summary>
    /// Passes before each round of pulses. With three answers a round is 1.6 + 3 × 0.44 = 2.92
    /// seconds, followed by the slot's shake.
    /// </summary>
    public float IdleIntervalDuration { get; set; } = 1.6f;

    public Ease IdleEase { get; set; } = Ease.InOutSine;

    public float DropShakeMinDuration { get; set; } = 0.45f;

    public float DropShakeMaxDuration { get; set; } = 0.6f;

    public float DropShakeStrength { get; set; } = 14f;

    public float DropShakeRandomness { get; set; } = 90f;

    public int DropShakeVibrato { get; set; } = 10;

    public Ease DropShakeEase { get; set; } = Ease.OutQuad;

    public float OutroSayWordPositionOffset { get; set; } = 0.45f;

    public float OutroSayWordDuration { get; set; } = 0.18f;

    public Ease OutroSayWordEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// The hop rises for 0.18 seconds and falls for 0.18, so a cut-off of 0.22 lets the caller go
    /// on 0.04 seconds into the fall. A value under 0.18 would release it while the egg is still
    /// rising.
    /// </summary>
    public float OutroSayWordPromiseCutoff { get; set; } = 0.22f;

    public float OutroTextDuration { get; set; } = 0.3f;

    public float OutroCrackMinDelay { get; set; }

    public float OutroCrackMaxDelay { get; set; } = 0.4f;

    public float OutroCrackMinDuration { get; set; } = 0.15f;

    public float OutroCrackMaxDuration { get; set; } = 0.3f;

    public Ease OutroShakeEase { get; set; } = Ease.OutQuad;

    public int OutroShakeMinCount { get; set; } = 2;

    /// <summary>
    /// Not itself reachable: 2 and 4 give two or three shakes. If it is not above the minimum, the
    /// minimum is used and nothing is drawn.
    /// </summary>
    public int OutroShakeMaxCount { get; set; } = 4;

    public float OutroShakeDelay { get; set; } = 0.12f;

    public float OutroShakeMinDuration { get; set; } = 0.3f;

    public float OutroShakeMaxDuration { get; set; } = 0.45f;

    public float OutroShakeStrength { get; set; } = 16f;

    public int OutroShakeVibrato { get; set; } = 12;

    public float OutroShakeRandomness { get; set; } = 90f;

    /// <summary>
    /// Source of the drawn durations, crack delays and shake count, so a seeded one makes those
    /// repeat.
    /// </summary>
    public Random Random { get; set; } = Random.Shared;

    public bool WasHatchedSignalSent => _wasHatchedSignalSent;

    private EggsSymbolWordLevel Level => _concreteLevel ?? throw new InvalidOperationException($"The egg controller '{Name}' was not injected.");

    private TweenManager Tweens => TweenManager.Of(Host);

    [Inject]
    public void Construct(SignalBus signalBus, IEggsLevel level, EggsSymbolWordAudioService audioService)
    {
        (_signalBus, _audioService) = (signalBus, audioService);
        _concreteLevel = level as EggsSymbolWordLevel ?? throw new InvalidOperationException("The word egg's controller needs the missing-letter level.");
    }

    /// <summary>A uniform draw between the bounds, both included.</summary>
    public float Between(float min, float max) => min + (Random.NextSingle() * (max - min));

    /// <summary>The hatching's number of shakes: from the lower bound up to, not including, the upper.</summary>
    public int ShakeCount() => OutroShakeMaxCount > OutroShakeMinCount ? Random.Next(OutroShakeMinCount, OutroShakeMaxCount) : OutroShakeMinCount;

    /// <summary>What a crack shows for a tweened value: nothing below 0.9, then the value, so it appears at once and firms up.</summary>
    public static float CrackBlend(float value) => value < 0.9f ? 0f : value;

    /// <summary>
    /// Uses the level field directly rather than the Level property, which would throw, so it can
    /// also run before injection. The crack list is emptied after the kills so that old sequences
    /// don't pile up between hatchings.
    /// </summary>
    public override void KillAll(bool cancelPromises)
    {
        base.KillAll(cancelPromises);
        _outroShakeTween?.Kill();
        _outroTextTween?.Kill();
        foreach (var crack in _outroCrackTweens)
        {
            crack.Kill();
        }

        _outroCrackTweens.Clear();
        _concreteLevel?.KillIdleTweens();
    }

    public void DragOnDropSuccessTween(Vector3 position)
    {
        KillAll(true);
        SceneObject.Promise(GlideIntoSlot, position, PromiseMode.Single);
    }

    /// <summary>The idle loop of the answers, run on the level's object until cancelled.</summary>
    public async Promise DragIdleTween()
    {
        KillAll(true);
        // The answers' transforms are copied once for the whole loop, while the slot and the
        // shake's length are taken afresh each round.
        var args = new DragAnimations.IdleArgs([.. Level.DragTransforms], IdleTargetScale, _defaultScale, IdleDuration, IdleIntervalDuration, IdleEase);
        while (true)
        {
            var slot = Level.DropSlotEgg;
            var shake = new DropAnimations.ShakeArgs(slot.Transform, Between(DropShakeMinDuration, DropShakeMaxDuration), DropShakeStrength, DropShakeRandomness, DropShakeVibrato, DropShakeEase);
            await DragAnimations.IdleAsync(Tweens, args, Level.IdleTweens);
            await DropAnimations.Shake(shake).ToPromise();
        }
    }

    /// <returns>How long the shake runs, in seconds.</returns>
    public float DropShakeTween()
    {
        KillAll(true);
        var duration = Between(DropShakeMinDuration, DropShakeMaxDuration);
        MainTween = DropAnimations.Shake(new DropAnimations.ShakeArgs(Transform, duration, DropShakeStrength, DropShakeRandomness, DropShakeVibrato, DropShakeEase));
        // Lets the caller time its next step. The 0.1 second turn back upright, which starts when
        // the shake completes, is not included.
        return duration;
    }

    /// <summary>A hop up and down; ends while the egg comes down, so the next letter starts as this one lands.</summary>
    public async Promise OutroSayWordTweenAsync()
    {
        KillAll(true);
        var y = Transform.Position.Y;
        var hop = Tweens.Sequence()
            .Append(Transform.DoMoveY(y + OutroSayWordPositionOffset, OutroSayWordDuration))
            .Append(Transform.DoMoveY(y, OutroSayWordDuration))
            .SetEase(OutroSayWordEase)
            .SetLink(SceneObject);
        MainTween = hop;
        await DragAnimations.PlayedFor(hop, OutroSayWordPromiseCutoff);
    }

    public void OutroOnHatchingTween(EggSymbolWord egg)
    {
        // Done once here because the two parts below run together; if either called KillAll
        // itself, it would stop the other's tweens. Calling one of them alone therefore leaves
        // earlier motion running.
        KillAll(true);
        SceneObject.Promise(OutroOnHatchingBlendTweenAsync, PromiseMode.Single);
        SceneObject.Promise(OutroOnHatchingShakeTweenAsync, egg, PromiseMode.Single);
    }

    public async Promise OutroOnHatchingBlendTweenAsync()
    {
        if (TextControl is { } text)
        {
            // Only the alpha is tweened to zero; the text keeps the rest of its colour.
            _outroTextTween = Tweens.To(() => text.Color.A, v => text.Color = text.Color with { A = v }, 0f, OutroTextDuration).SetLink(SceneObject);
        }

        var cracks = new List<Tween>();
        foreach (var crack in EggCrackControls)
        {
            var value = 0f;
            // The value is declared inside the loop, so each crack has its own. It runs from 0 to
            // 1 after a random delay, and CrackBlend keeps the overlay off at 0.89 and turns it on
            // at 0.9, so a crack shows up only near the end of its tween.
            var sequence = Tweens.Sequence()
                .AppendInterval(Between(OutroCrackMinDelay, OutroCrackMaxDelay))
                .Append(Tweens.To(() => value, v => crack.SetActive(CrackBlend(value = v) > 0f), 1f, Between(OutroCrackMinDuration, OutroCrackMaxDuration)))
                .SetLink(SceneObject);
            _outroCrackTweens.Add(sequence);
            cracks.Add(sequence);
        }

        if (_outroTextTween is { } fade)
        {
            await fade.ToPromise();
            TextControl!.Enabled = false;
        }

        foreach (var crack in cracks)
        {
            // Waits for the crack to start, not to finish. The IsActive test lets a killed crack
            // through, which would otherwise never start and hold this loop for ever.
            while (crack.IsActive && !crack.HasStarted)
            {
                await Timeline.SkipFrame();
            }
        }
    }

    public async Promise OutroOnHatchingShakeTweenAsync(EggSymbolWord egg)
    {
        ArgumentNullException.ThrowIfNull(egg);
        var count = ShakeCount();
        // Shakes run one after another, each after its own delay. With the defaults that is from 2
        // × (0.12 + 0.3) = 0.84 to 3 × (0.12 + 0.45) = 1.71 seconds before the egg starts to hide.
        for (var i = 0; i < count; i++)
        {
            await Timeline.Delay(OutroShakeDelay);
            _outroShakeTween?.Kill();
            _outroShakeTween = egg.Transform.DoShakeRotation(Between(OutroShakeMinDuration, OutroShakeMaxDuration), OutroShakeStrength, OutroShakeVibrato, OutroShakeRandomness, fadeOut: true)
                .SetEase(OutroShakeEase)
                .SetLink(SceneObject);
            await _outroShakeTween.ToPromise();
        }

        // The hiding is awaited, so the sound and the signal come only after it has ended.
        await egg.HideAsync(false);
        _audioService?.PlaySymbolAppear();
        // The flag is not reset, so this controller reports its hatching at most once even if the
        // method runs again; the sound is played each time.
        if (!_wasHatchedSignalSent)
        {
            _wasHatchedSignalSent = true;
            _signalBus?.Fire(new EggsSymbolWordHatchedSignal());
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Taken at the start, before a pulse or glide can have changed the scale; a later change
        // of the egg's size would not be picked up.
        _defaultScale = Transform.LocalScale;
    }

    private async Promise GlideIntoSlot(Vector3 position)
    {
        await DragAnimations.OnDropSuccessAsync(Tweens, new DragAnimations.OnDropSuccessArgs(Transform, position, SuccessDuration, _defaultScale, SuccessPromiseCutoffTweenPosition, SuccessEase));
        _signalBus?.Fire(new EggsSymbolWordHideDragSignal());
    }
}
