using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// Tweens of a transform: moves, scales, rotations, punches, shakes, jumps and paths. The
/// transform is each tween's target, so a destroyed transform kills its tweens and
/// <see cref="TweenManager.Kill"/> with the transform kills them all.
/// Positions, jumps and paths are in world space unless the name says local; scales, punches
/// and shakes work on the local values.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DoMoveX(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DoMoveY(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DoMoveZ(this Transform transform, float endValue, float duration) =>
        Manager(transform).To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Manager(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>A uniform local scale on all three axes.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, float duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DoRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest) =>
        new Tweener<Vector3>(Manager(transform), () => transform.EulerAngles, v => transform.EulerAngles = v, endValue, duration, AnglesMath(mode))
            .SetTarget(transform);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DoLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest) =>
        new Tweener<Vector3>(Manager(transform), () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endValue, duration, AnglesMath(mode))
            .SetTarget(transform);

    /// <summary>
    /// Pushes the local position by <paramref name="punch"/> and lets it swing back to where it
    /// was: <paramref name="vibrato"/> swings a second, <paramref name="elasticity"/> (0..1) how far
    /// each swing goes past the start.
    /// </summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, duration,
            () => VibrationTween.PunchOffsets(punch, duration, vibrato, elasticity));

    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(transform, () => transform.LocalScale, v => transform.LocalScale = v, duration,
            () => VibrationTween.PunchOffsets(punch, duration, vibrato, elasticity));

    /// <summary>A punch of the local Euler angles (degrees).</summary>
    public static Tween DoPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration,
            () => VibrationTween.PunchOffsets(punch, duration, vibrato, elasticity));

    /// <summary>
    /// Shakes the local position in x and y by up to <paramref name="strength"/> and brings it back:
    /// <paramref name="vibrato"/> swings a second, each turning 180° ± <paramref name="randomness"/>°
    /// from the last, shrinking to nothing when <paramref name="fadeOut"/>.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DoShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>A shake of the local position with a strength per axis.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, duration,
            () => VibrationTween.ShakeOffsets(strength, duration, vibrato, randomness, fadeOut, Manager(transform).Random));

    public static Tween DoShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DoShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DoShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(transform, () => transform.LocalScale, v => transform.LocalScale = v, duration,
            () => VibrationTween.ShakeOffsets(strength, duration, vibrato, randomness, fadeOut, Manager(transform).Random));

    /// <summary>
    /// Shakes the local rotation about z (the turn in the picture plane) by up to
    /// <paramref name="strength"/> degrees; tilting out of the plane would only squash flat sprites.
    /// </summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.DoShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>A shake of the local Euler angles with a strength in degrees per axis.</summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration,
            () => VibrationTween.ShakeOffsets(strength, duration, vibrato, randomness, fadeOut, Manager(transform).Random));

    /// <summary>Moves the world position to <paramref name="endValue"/> in <paramref name="numJumps"/> hops <paramref name="jumpPower"/> high.</summary>
    public static Tween DoJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        new JumpTween(Manager(transform), () => transform.Position, v => transform.Position = v, endValue, jumpPower, numJumps, duration)
            .SetTarget(transform);

    /// <summary>
    /// Moves the world position from where it is through <paramref name="wayPoints"/> (world
    /// positions) at an even pace; <paramref name="resolution"/> samples per Catmull-Rom segment.
    /// </summary>
    public static Tween DoPath(this Transform transform, IReadOnlyList<Vector3> wayPoints, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        return new PathTween(Manager(transform), () => transform.Position, v => transform.Position = v, wayPoints, pathType, resolution, duration)
            .SetTarget(transform);
    }

    private static TweenManager Manager(Transform transform) => TweenManager.Of(transform.Host);

    private static TweenValueMath<Vector3> AnglesMath(RotateMode mode) =>
        mode == RotateMode.Shortest ? TweenValueMaths.ShortestAngles : TweenValueMaths.Vector3;

    private static Tween Vibrate(Transform transform, Func<Vector3> getter, Action<Vector3> setter, float duration, Func<Vector3[]> makeOffsets) =>
        new VibrationTween(Manager(transform), getter, setter, duration, makeOffsets).SetTarget(transform);
}
