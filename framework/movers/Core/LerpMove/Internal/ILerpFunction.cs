namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public interface ILerpFunction<T>
{
    /// <summary>Interpolates with t clamped to 0..1.</summary>
    T Lerp(T a, T b, float t);

    bool IsEqual(T a, T b, float eps);
}
