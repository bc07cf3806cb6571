using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord.Egg.Animations;

/// <summary>The tweens of the word's eggs: a shake of the rotation that turns back upright when it ends.</summary>
public static class DropAnimations
{
    /// <summary>A shake; its strength is in degrees.</summary>
    public readonly record struct ShakeArgs(Transform Transform, float Duration, float Strength, float Randomness, int Vibrato, Ease Ease);

    public static Tween Shake(ShakeArgs args)
    {
        var transform = args.Transform ?? throw new ArgumentException("A shake needs its transform.", nameof(args));
        var upright = transform.EulerAngles;
        return transform.DoShakeRotation(args.Duration, args.Strength, args.Vibrato, args.Randomness, fadeOut: true)
            .SetEase(args.Ease)
            .SetLink(transform.SceneObject)
            .OnComplete(() => transform.DoRotate(upright, 0.1f).SetLink(transform.SceneObject));
    }
}
