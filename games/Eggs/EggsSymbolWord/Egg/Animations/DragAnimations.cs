using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;

/// <summary>The tweens of the answer eggs: the glide of the right one into its slot, and the idle pulse that passes from egg to egg.</summary>
public static class DragAnimations
{
    /// <summary>The glide; its cut-off is the seconds into it after which the caller goes on while the egg still settles.</summary>
    public readonly record struct OnDropSuccessArgs(Transform Transform, Vector3 TargetPosition, float Duration, Vector3 DefaultScale, float PromiseCutoff, Ease Ease);

    public readonly record struct IdleArgs(Transform[] DragTransforms, Vector3 TargetScale, Vector3 DefaultScale, float Duration, float IntervalDuration, Ease Ease);

    /// <summary>Moves into the slot shrinking a little, then grows back; ends at the cut-off (or when the glide ends first).</summary>
    public static async Promise OnDropSuccessAsync(TweenManager tweens, OnDropSuccessArgs args)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        var transform = args.Transform;
        var sequence = tweens.Sequence()
            .Append(transform.DoMove(args.TargetPosition, args.Duration))
            .Join(transform.DoScale(args.DefaultScale * 0.7f, args.Duration))
            .Append(transform.DoScale(args.DefaultScale, args.Duration * 0.5f))
            .SetEase(args.Ease)
            .SetLink(transform.SceneObject);
        await PlayedFor(sequence, args.PromiseCutoff);
    }

    /// <summary>Waits the interval, then pulses each answer egg in turn; each pulse goes into <paramref name="idleTweens"/>.</summary>
    public static async Promise IdleAsync(TweenManager tweens, IdleArgs args, List<Tween> idleTweens)
    {
        ArgumentNullException.ThrowIfNull(idleTweens);
        await Timeline.Delay(args.IntervalDuration);
        foreach (var transform in args.DragTransforms)
        {
            var pulse = GetIdleSequence(tweens, args, transform);
            idleTweens.Add(pulse);
            await pulse.ToPromise();
        }
    }

    public static Sequence GetIdleSequence(TweenManager tweens, IdleArgs args, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(transform);
        return tweens.Sequence()
            .Append(transform.DoScale(args.TargetScale, args.Duration))
            .Append(transform.DoScale(args.DefaultScale, args.Duration))
            .SetEase(args.Ease)
            .SetLink(transform.SceneObject);
    }

    /// <summary>Ends once the tween has played <paramref name="seconds"/>, or is over.</summary>
    public static async Promise PlayedFor(Tween tween, float seconds)
    {
        ArgumentNullException.ThrowIfNull(tween);
        while (tween.IsActive && !tween.IsComplete && tween.Elapsed < seconds)
        {
            await Timeline.SkipFrame();
        }
    }
}
