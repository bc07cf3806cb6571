using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>A client turned by driving its angular velocity (degrees per second about the vector's direction).</summary>
public interface ILerpClientAgularVelocity : ILerpVelocityClient<Quaternion>
{
}
