namespace Tumbli.Engine.Physics;

/// <summary>On a behaviour of a collider's object (or of its body's object): another collider began to overlap, and one of the two is a trigger.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
