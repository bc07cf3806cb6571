using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>A client moved by driving its velocity instead of its position (a physics body, say).</summary>
public interface ILerpClientVelocity : ILerpVelocityClient<Vector3>
{
}
