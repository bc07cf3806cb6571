namespace Tumbli.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and by MovePosition/MoveRotation; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves on its own; like a collider without a body.</summary>
    Static,
}
