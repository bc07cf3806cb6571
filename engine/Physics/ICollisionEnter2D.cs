namespace Tumbli.Engine.Physics;

/// <summary>
/// On a behaviour of a collider's object (or of its body's object): a solid contact began. It is
/// raised before the contact is resolved, so a handler may clear <see cref="Collision2D.Enabled"/>
/// to let the bodies pass through each other for as long as the contact lasts.
/// </summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
