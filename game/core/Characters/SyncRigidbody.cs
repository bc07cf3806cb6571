using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Tumbli.Characters;

/// <summary>Moves a 2D body to where an object is (x, y and the z angle) at every physics step, so an animated part pushes what it touches.</summary>
public sealed class SyncRigidbody : Behaviour, IFixedUpdate
{
    public Rigidbody2D? Rigidbody { get; set; }

    /// <summary>The object followed; this object when unset.</summary>
    public Transform? Target { get; set; }

    public void OnFixedUpdate()
    {
        if (Rigidbody is not { } body)
        {
            return;
        }

        var source = Target ?? Transform;
        var position = source.Position;
        body.MovePosition(new System.Numerics.Vector2(position.X, position.Y));
        body.MoveRotation(source.EulerAngles.Z);
    }
}
