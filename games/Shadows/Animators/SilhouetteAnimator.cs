using System.Numerics;
using EduTumbli.EduGames.Shadows.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shadows.Animators;

/// <summary>
/// A cloud's movement, on its own object: growing in, the endless gentle floating (a cycle of four
/// eased quarter moves up, back, down and back, whose speed is ramped between running and still
/// so that a stop is a pause the next start resumes), the bounces of a match and of the outro, the
/// blink after a wrong drop, and the dance of its dance animator.
/// </summary>
public sealed class SilhouetteAnimator : Behaviour, IUpdate
{
    /// <summary>How long the floating takes to speed up or come to rest.</summary>
    public const float FloatRampDuration = 0.5f;

    /// <summary>The silhouette's alpha at the bottom of a blink.</summary>
    public const float BlinkAlpha = 0.2f;

    private ShadowsConfig? _config;
    private DanceAnimator? _danceAnimator;
    private SpriteRenderer? _silhouetteSprite;
    private SpriteRenderer? _animalSprite;
    private Sequence? _scaleSequence;
    private Sequence? _blinkSequence;
    private Tween? _floatSpeedTween;
    private Tween? _moveTween;
    private bool _floating;
    private float _floatTime;
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _basePos;
    private float _baseDuration = 4f;

    /// <summary>Whether a floating cycle exists (running or at rest).</summary>
    public bool HasFloat => _floating;

    /// <summary>How fast the floating runs: 1 its normal pace, 0 at rest.</summary>
    public float FloatTimeScale { get; private set; }

    public bool IsBlinking => _blinkSequence is { IsActive: true };

    public Vector3 BaseScale => _baseScale;

    public Vector3 BasePosition => _basePos;

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The cloud '{Name}' was not injected.");

    [Inject]
    public void Construct(ShadowsConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize(SpriteRenderer? silhouetteSprite, SpriteRenderer? animalSprite, DanceAnimator? danceAnimator)
    {
        (_silhouetteSprite, _animalSprite, _danceAnimator) = (silhouetteSprite, animalSprite, danceAnimator);
        _baseScale = Transform.LocalScale;
        _basePos = Transform.LocalPosition;
        _baseDuration = Config.FloatDurationSlow;
    }

    public Promise PlayEntrance(float duration)
    {
        Transform.LocalScale = Vector3.Zero;
        return NewScaleSequence().Append(Transform.DoScale(_baseScale, duration).SetEase(Config.SilhouetteEntranceEase)).ToPromise();
    }

    /// <summary>A fresh cycle from the rest position, running at its normal pace.</summary>
    public void CreateFullCycleFloat()
    {
        Kill(ref _floatSpeedTween);
        Transform.LocalPosition = _basePos;
        (_floating, _floatTime, FloatTimeScale) = (true, 0f, 1f);
    }

    /// <summary>Makes a cycle if there is none, then brings its speed up to the normal pace.</summary>
    public void StartFloating()
    {
        if (!_floating)
        {
            CreateFullCycleFloat();
        }

        RampFloat(_baseDuration / MathF.Max(Config.FloatDurationSlow, 0.001f));
    }

    /// <summary>Brings the floating to rest where it is; the promise ends when it has stopped.</summary>
    public Promise StopFloating() => RampFloat(0f).ToPromise();

    /// <summary>The swell of a freshly filled cloud, then its dance with the floating at rest, then floating again.</summary>
    public async Promise PlayMatchedReaction()
    {
        var half = Config.MatchBounceDuration * 0.5f;
        _ = NewScaleSequence()
            .Append(Transform.DoScale(_baseScale * Config.MatchBounceScale, half).SetEase(Ease.OutQuad))
            .Append(Transform.DoScale(_baseScale, half).SetEase(Ease.OutQuad));
        StopFloating().Forget();
        _danceAnimator?.StartDance();
        await Timeline.Delay(Config.FastFloatDurationOnMatch);
        _danceAnimator?.StopDance();
        StartFloating();
    }

    /// <summary>The silhouette fades and comes back a few times; a filled cloud's animal blinks with it. A new blink starts over.</summary>
    public void PlayBlink(bool isFilled)
    {
        Kill(ref _blinkSequence);
        if (_silhouetteSprite is not { IsDestroyed: false } silhouette)
        {
            return;
        }

        silhouette.Color = Color.White;
        var animal = isFilled && _animalSprite is { IsDestroyed: false } a ? a : null;
        var half = Config.WrongBlinkDuration * 0.5f;
        var sequence = Tween.Sequence().Append(silhouette.DoFade(BlinkAlpha, half));
        if (animal is not null)
        {
            sequence.Join(animal.DoFade(BlinkAlpha, half));
        }

        sequence.Append(silhouette.DoFade(1f, half));
        if (animal is not null)
        {
            sequence.Join(animal.DoFade(1f, half));
        }

        _blinkSequence = sequence.SetLoops(Config.WrongBlinkLoops).SetLink(SceneObject).OnComplete(() =>
        {
            silhouette.Color = Color.White;
            if (animal is not null)
            {
                animal.Color = Color.White;
            }
        });
    }

    public Promise PlayFinishBounce() =>
        NewScaleSequence()
            .Append(Transform.DoScale(_baseScale * Config.MatchBounceScale, Config.FinalBounceDuration).SetEase(Ease.OutQuad))
            .Append(Transform.DoScale(_baseScale, Config.FinalBounceDuration).SetEase(Ease.OutQuad))
            .ToPromise();

    /// <summary>The floating comes to rest and the cloud dances on for good.</summary>
    public void PlayFinishDance()
    {
        StopFloating().Forget();
        _danceAnimator?.StartDance();
    }

    public Promise MoveToRight(float offset)
    {
        Kill(ref _moveTween);
        _moveTween = Transform.DoMoveX(Transform.Position.X + offset, Config.CenterMoveDuration).SetEase(Config.CenterMoveEase).SetLink(SceneObject);
        return _moveTween.ToPromise();
    }

    /// <summary>The height over the rest position at <paramref name="time"/> seconds into a cycle of <paramref name="cycle"/> seconds.</summary>
    public static float FloatOffset(float time, float cycle, float amplitude)
    {
        if (cycle <= 0f)
        {
            return 0f;
        }

        var quarter = cycle * 0.25f;
        var t = time - (MathF.Floor(time / cycle) * cycle);
        var part = Math.Clamp((int)(t / quarter), 0, 3);
        var u = Math.Clamp((t - (part * quarter)) / quarter, 0f, 1f);
        return part switch
        {
            0 => amplitude * EaseFunctions.Evaluate(Ease.OutSine, u),
            1 => amplitude * (1f - EaseFunctions.Evaluate(Ease.InSine, u)),
            2 => -amplitude * EaseFunctions.Evaluate(Ease.OutSine, u),
            _ => -amplitude * (1f - EaseFunctions.Evaluate(Ease.InSine, u)),
        };
    }

    public void OnUpdate()
    {
        if (!_floating || FloatTimeScale <= 0f)
        {
            return;
        }

        _floatTime = (_floatTime + (Host.Time.DeltaTime * FloatTimeScale)) % _baseDuration;
        Transform.LocalPosition = _basePos with { Y = _basePos.Y + FloatOffset(_floatTime, _baseDuration, Config.FloatAmplitude) };
    }

    protected override void OnDestroyed()
    {
        Kill(ref _scaleSequence);
        Kill(ref _blinkSequence);
        Kill(ref _floatSpeedTween);
        Kill(ref _moveTween);
        base.OnDestroyed();
    }

    private Tween RampFloat(float target)
    {
        Kill(ref _floatSpeedTween);
        _floatSpeedTween = Tween.To(() => FloatTimeScale, v => FloatTimeScale = v, target, FloatRampDuration).SetEase(Ease.InOutQuad).SetLink(SceneObject);
        return _floatSpeedTween;
    }

    private Sequence NewScaleSequence()
    {
        Kill(ref _scaleSequence);
        _scaleSequence = Tween.Sequence().SetLink(SceneObject);
        return _scaleSequence;
    }

    private static void Kill<T>(ref T? tween)
        where T : Tween
    {
        tween?.Kill();
        tween = null;
    }
}
