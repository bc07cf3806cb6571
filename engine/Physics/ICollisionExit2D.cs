namespace Tumbli.Engine.Physics;

/// <summary>On a behaviour of a collider's object (or of its body's object): a solid contact ended; <see cref="Collision2D.Enabled"/> says whether it had been resolved.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}
