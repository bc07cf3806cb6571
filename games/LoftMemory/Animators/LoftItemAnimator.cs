using System.Numerics;
using EduTumbli.EduGames.LoftMemory.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LoftMemory.Animators;

/// <summary>
/// An object's reactions on its picture: the bounce, the pulse of a find, the shake of a wrong tap
/// and the fade. One sequence runs at a time: each reaction stops the one before without completing
/// it, so a tap cuts a bounce short. Every reaction's promise ends when it ends or is cut short, so
/// no waiter is left hanging by a reaction that replaced it.
/// </summary>
public sealed class LoftItemAnimator(SpriteRenderer picture, LoftItemConfig config) : IDisposable
{
    private readonly SpriteRenderer _picture = picture ?? throw new ArgumentNullException(nameof(picture));
    private readonly LoftItemConfig _config = config ?? throw new ArgumentNullException(nameof(config));
    private readonly Vector3 _restLocalPosition = picture.Transform.LocalPosition;
    private Sequence? _sequence;

    /// <summary>Whether a reaction is running.</summary>
    public bool IsPlaying => _sequence is { IsActive: true };

    /// <summary>Up to <see cref="LoftItemConfig.BounceScale"/> times the rest scale and back.</summary>
    public Promise Bounce(Vector3 startLocalScale) =>
        Play(Tween.Sequence().Append(_picture.Transform.DoScale(startLocalScale * _config.BounceScale, _config.DurationBounce)).SetLoops(2, LoopType.Yoyo)).ToPromise();

    /// <summary>The pulse of a find, from the rest scale.</summary>
    public Promise CorrectClick(Vector3 startLocalScale)
    {
        Kill();
        _picture.Transform.LocalScale = startLocalScale;
        return Play(Tween.Sequence().Append(_picture.Transform.DoScale(startLocalScale * _config.ScaleBounce, _config.DurationScaleBounce)).SetLoops(_config.LoopsTrueCount, LoopType.Yoyo)).ToPromise();
    }

    /// <summary>The sideways shake of a wrong tap, from the rest scale and place; with an even loop count the picture ends where it started.</summary>
    public Promise WrongClick(Vector3 startLocalScale)
    {
        Kill();
        _picture.Transform.LocalScale = startLocalScale;
        _picture.Transform.LocalPosition = _restLocalPosition;
        return Play(Tween.Sequence().Append(_picture.Transform.DoLocalMove(_restLocalPosition with { X = _config.FalseBounceX }, _config.DurationFalseBounceX)).SetLoops(_config.LoopsFalseCount, LoopType.Yoyo)).ToPromise();
    }

    /// <summary>The fade of a found object to <see cref="LoftItemConfig.TargetFade"/>.</summary>
    public Promise Hide() =>
        Play(Tween.Sequence().Append(_picture.DoFade(_config.TargetFade, _config.DurationDoFade))).ToPromise();

    public void Kill()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void Dispose() => Kill();

    private Sequence Play(Sequence sequence)
    {
        Kill();
        _sequence = sequence.SetLink(_picture.SceneObject);
        return _sequence;
    }
}
