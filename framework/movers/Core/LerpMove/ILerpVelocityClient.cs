using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>What a velocity joint drives, whatever its position is: a velocity it sets and the two calls it makes.</summary>
public interface ILerpVelocityClient<out T>
{
    T lerpPosition { get; }

    Vector3 lerpVelocity { get; set; }

    void OnTerminateJoint();

    void OnRemoveJoint();
}
