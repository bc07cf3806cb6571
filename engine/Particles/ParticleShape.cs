namespace Tumbli.Engine.Particles;

/// <summary>Where new particles appear and which way they go.</summary>
public enum ParticleShape
{
    /// <summary>At the system's origin, in a random direction in the picture plane.</summary>
    Point,

    /// <summary>Anywhere inside a circle of <see cref="ParticleSystem.ShapeRadius"/>, moving outwards from its centre.</summary>
    Circle,

    /// <summary>Anywhere inside a box of <see cref="ParticleSystem.ShapeBoxSize"/>, in a random direction in the plane.</summary>
    Box,

    /// <summary>Anywhere on the drawn rectangle of <see cref="ParticleSystem.ShapeSprite"/>, in a random direction in the plane.</summary>
    Sprite,
}
