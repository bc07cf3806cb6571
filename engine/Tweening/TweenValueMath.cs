/*
 * Gives the generic tweener its arithmetic for numbers, vectors and colours through one small
 * strategy object per value type. Tweener<T> takes Change once, when its start and end are set,
 * then passes that change with the eased progress to Interpolate at each render. It also uses Add
 * and Scale to shift the start by whole changes for later increments and to work out relative end
 * values. The shared instances hold no state, so many tweens can use the same one.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tweening;

/// <summary>The arithmetic a <see cref="Tweener{T}"/> needs of its value type.</summary>
internal abstract class TweenValueMath<T>
    where T : struct
{
    public abstract T Add(T a, T b);

    /// <summary>The change that leads from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public abstract T Change(T start, T end);

    public abstract T Scale(T value, float factor);

    /// <summary>
    /// The eased progress is not clamped, so an overshooting ease goes past the end: start 10,
    /// change 10 and eased 1.1 give 21.
    /// </summary>
    public virtual T Interpolate(T start, T change, float eased) => Add(start, Scale(change, eased));
}

/// <summary>The value arithmetic of the tweenable types.</summary>
internal static class TweenValueMaths
{
    public static readonly TweenValueMath<float> Float = new FloatMath();
    public static readonly TweenValueMath<int> Int = new IntMath();
    public static readonly TweenValueMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenValueMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenValueMath<Color> Color = new ColorMath();

    /// <summary>Euler angles whose change turns each axis the shorter way round.</summary>
    public static readonly TweenValueMath<Vector3> ShortestAngles = new ShortestAnglesMath();

    private sealed class FloatMath : TweenValueMath<float>
    {
        public override float Add(float a, float b) => a + b;

        public override float Change(float start, float end) => end - start;

        public override float Scale(float value, float factor) => value * factor;
    }

    private sealed class IntMath : TweenValueMath<int>
    {
        public override int Add(int a, int b) => a + b;

        public override int Change(int start, int end) => end - start;

        public override int Scale(int value, float factor) => (int)MathF.Round(value * factor);

        /// <summary>
        /// Rounds the offset, not the sum, and MathF.Round takes halves to the even number: start
        /// 1, change 5 and eased 0.5 give 1 + 2 = 3.
        /// </summary>
        public override int Interpolate(int start, int change, float eased) => start + (int)MathF.Round(change * eased);
    }

    private sealed class Vector2Math : TweenValueMath<Vector2>
    {
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public override Vector2 Change(Vector2 start, Vector2 end) => end - start;

        public override Vector2 Scale(Vector2 value, float factor) => value * factor;
    }

    private class Vector3Math : TweenValueMath<Vector3>
    {
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public override Vector3 Change(Vector3 start, Vector3 end) => end - start;

        public override Vector3 Scale(Vector3 value, float factor) => value * factor;
    }

    private sealed class ShortestAnglesMath : Vector3Math
    {
        /// <summary>
        /// Only the change differs from plain vectors. From 350 to 10 degrees it is 20, not -340,
        /// so the tween finishes by setting 370, the same direction as 10.
        /// </summary>
        public override Vector3 Change(Vector3 start, Vector3 end) =>
            new(MathUtil.DeltaAngle(start.X, end.X), MathUtil.DeltaAngle(start.Y, end.Y), MathUtil.DeltaAngle(start.Z, end.Z));
    }

    private sealed class ColorMath : TweenValueMath<Color>
    {
        public override Color Add(Color a, Color b) => a + b;

        public override Color Change(Color start, Color end) => end - start;

        public override Color Scale(Color value, float factor) => value * factor;
    }
}
