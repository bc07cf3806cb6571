namespace Tumbli.Engine.Physics;

/// <summary>
/// On a behaviour of a collider's object (or of its body's object): a trigger overlap ended,
/// because the colliders moved apart or one of them was disabled, deactivated, destroyed or left
/// out of the simulation.
/// </summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
