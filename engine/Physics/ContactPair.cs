using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Two colliders in contact, from the step it began until it ends. <see cref="A"/> is the collider
/// registered first. The solver's figures are refreshed every step the contact is found again.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(long key, Collider2D a, Collider2D b, bool isTrigger)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
    }

    public long Key { get; }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public bool IsTrigger { get; }

    /// <summary>Cleared by a handler to let the two pass through each other; kept for the contact's life.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False once the contact ended (and its exit was raised).</summary>
    public bool Live { get; set; } = true;

    public int LastStep { get; set; }

    public Rigidbody2D? BodyA { get; set; }

    public Rigidbody2D? BodyB { get; set; }

    /// <summary>From A toward B.</summary>
    public Vector2 Normal { get; set; }

    public float Separation { get; set; }

    public Vector2 Point { get; set; }

    public float Friction { get; set; }

    public float Bounciness { get; set; }

    /// <summary>The speed at which the bodies part along the normal after a bounce (0 without one).</summary>
    public float BounceSpeed { get; set; }

    public float NormalImpulse { get; set; }

    public float TangentImpulse { get; set; }
}
