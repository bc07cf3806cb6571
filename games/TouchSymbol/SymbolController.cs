using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// Drives a card's motion with one tween at a time: the endless idle wobble, the shake of a wrong
/// tap, the pulse of a right one and the flight of the end scene. Each operation first kills the
/// tween before it.
/// </summary>
public sealed class SymbolController : Behaviour
{
    private const float HiddenScale = 0.00001f;
    private Tween? _currentTween;

    public Transform? BackFx { get; set; }

    /// <summary>What fades the card out at the end of its flight.</summary>
    public Action<float>? SetBlend { get; set; }

    public Vector3 MovePositionFirst { get; set; } = new(0f, 0.6f, 0f);

    public Vector3 MovePositionSecond { get; set; } = new(3.75f, 0f, 0f);

    public Vector3 ScaleTargetFirst { get; set; } = new(2.5f, 2.5f, 2.5f);

    public Vector3 ScaleTargetSecond { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Ease EndEase { get; set; } = Ease.OutExpo;

    public float Duration { get; set; } = 1f;

    public float MidEndDelay { get; set; } = 0.5f;

    public Vector3 ShakeRotationStrength { get; set; } = new(0f, 0f, 10f);

    public float ShakeRotationDuration { get; set; } = 1f;

    public float ShakeRotationRandomness { get; set; } = 90f;

    public int ShakeRotationVibrato { get; set; } = 7;

    public Vector3 CorrectHitScale { get; set; } = new(1.15f, 1.15f, 1.15f);

    public float CorrectHitDuration { get; set; } = 0.25f;

    public int CorrectHitLoops { get; set; } = 2;

    public float IdleMinDuration { get; set; } = 2f;

    public float IdleMaxDuration { get; set; } = 4f;

    public float IdleMinDelay { get; set; } = 0.3f;

    public float IdleMaxDelay { get; set; } = 0.75f;

    public Random Random { get; set; } = Random.Shared;

    /// <summary>The tween now driving the card, if any.</summary>
    public Tween? CurrentTween => _currentTween;

    /// <summary>What the last operation was: "idle", "incorrect", "correct", "hide" or "end".</summary>
    public string Motion { get; private set; } = string.Empty;

    /// <summary>The length of one idle cycle as last drawn: its opening pause and four swings.</summary>
    public float IdleCycle { get; private set; }

    public void IdleTween()
    {
        KillTween();
        var d = IdleMinDuration + ((float)Random.NextDouble() * (IdleMaxDuration - IdleMinDuration));
        var s = Random.Next(2) == 1 ? -1f : 1f;
        var w = IdleMinDelay + ((float)Random.NextDouble() * (IdleMaxDelay - IdleMinDelay));
        IdleCycle = w + (4f * d);
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.AppendInterval(w);
        _ = sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, 5f * s), d).SetLoops(2, LoopType.Yoyo));
        _ = sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, -5f * s), d).SetLoops(2, LoopType.Yoyo));
        Hold("idle", sequence.SetLoops(-1, LoopType.Restart));
    }

    public void PlayIncorrectHit()
    {
        KillTween();
        Hold("incorrect", Transform.DoShakeRotation(ShakeRotationDuration, ShakeRotationStrength, ShakeRotationVibrato, ShakeRotationRandomness, true).OnComplete(IdleTween));
    }

    public void PlayCorrectHit()
    {
        KillTween();
        Hold("correct", Transform.DoScale(CorrectHitScale, CorrectHitDuration).SetLoops(CorrectHitLoops, LoopType.Yoyo).OnComplete(IdleTween));
    }

    public void HideBackFx()
    {
        KillTween();
        if (BackFx is { } fx)
        {
            Hold("hide", fx.DoScale(HiddenScale, 0.1f));
        }
        else
        {
            Motion = "hide";
        }
    }

    public void KillTween()
    {
        _currentTween?.Kill();
        _currentTween = null;
    }

    /// <summary>The end flight: grows and straightens as it rises, waits, then glides off shrinking and fading.</summary>
    public Promise EndSceneTween()
    {
        KillTween();
        var sequence = TweenManager.Of(Host).Sequence();
        _ = sequence.Append(Transform.DoScale(ScaleTargetFirst, Duration).SetEase(EndEase));
        _ = sequence.Join(Transform.DoMove(MovePositionFirst, Duration).SetEase(EndEase));
        _ = sequence.Join(Transform.DoLocalRotate(Vector3.Zero, Duration).SetEase(EndEase));
        if (BackFx is { } fx)
        {
            _ = sequence.Join(fx.DoScale(HiddenScale, 0.1f));
        }

        _ = sequence.AppendInterval(MidEndDelay);
        _ = sequence.Append(Transform.DoMove(MovePositionSecond, Duration).SetEase(EndEase));
        _ = sequence.Join(Transform.DoScale(ScaleTargetSecond, Duration).SetEase(EndEase));
        if (SetBlend is { } blend)
        {
            var fade = 1f;
            _ = sequence.Join(TweenManager.Of(Host).To(() => fade, v => { fade = v; blend(v); }, 0f, Duration).SetEase(EndEase));
        }

        Hold("end", sequence);
        return sequence.ToPromise();
    }

    protected override void OnDestroyed() => KillTween();

    private void Hold(string motion, Tween tween)
    {
        Motion = motion;
        _currentTween = tween.SetLink(SceneObject);
    }
}
