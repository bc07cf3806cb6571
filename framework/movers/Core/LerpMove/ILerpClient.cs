namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>What is moved: a value read and written by the mover.</summary>
public interface ILerpClient<T>
{
    T lerpPosition { get; set; }
}
