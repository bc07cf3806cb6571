namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public interface ILerpVelocityFunction<T, V>
{
    /// <summary>The velocity that takes b to a in dt seconds.</summary>
    V GetVelocity(T a, T b, float dt);
}
