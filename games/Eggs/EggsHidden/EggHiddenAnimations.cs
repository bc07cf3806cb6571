using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>The flight of a collected egg: along a curve through the way points into its basket place, turning and shrinking to it.</summary>
public static class EggHiddenAnimations
{
    public readonly record struct OnCollectingArgs(Transform TargetTransform, Vector3[] Waypoints, float Duration, int Resolution, Vector3 TargetScale, Vector3 TargetRotation, Ease Ease);

    public static async Promise OnCollectingAsync(TweenManager tweens, OnCollectingArgs args)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        var egg = args.TargetTransform ?? throw new ArgumentException("A flight needs its egg.", nameof(args));
        var flight = tweens.Sequence()
            .Append(egg.DoPath(args.Waypoints, args.Duration, PathType.CatmullRom, args.Resolution))
            .Join(egg.DoScale(args.TargetScale, args.Duration))
            .Join(egg.DoRotate(args.TargetRotation, args.Duration))
            .SetEase(args.Ease)
            .SetLink(egg.SceneObject);
        await flight.ToPromise();
    }
}
