using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Physics;

/// <summary>
/// A solid contact as one of its two colliders sees it: <see cref="Collider"/> is the other one,
/// <see cref="OtherCollider"/> the one whose handler is called. Both sides share one
/// <see cref="Enabled"/> flag.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPair _pair;
    private readonly bool _seenFromB;
    private readonly ContactPoint2D _contact;

    internal Collision2D(ContactPair pair, bool seenFromB)
    {
        _pair = pair;
        _seenFromB = seenFromB;
        var towardSelf = seenFromB ? pair.Normal : -pair.Normal;
        _contact = new ContactPoint2D(pair.Point, towardSelf, pair.Separation);
        Rigidbody = seenFromB ? pair.BodyA : pair.BodyB;
        OtherRigidbody = seenFromB ? pair.BodyB : pair.BodyA;
        RelativeVelocity = VelocityOf(Rigidbody) - VelocityOf(OtherRigidbody);
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider => _seenFromB ? _pair.A : _pair.B;

    /// <summary>The collider whose handler receives this.</summary>
    public Collider2D OtherCollider => _seenFromB ? _pair.B : _pair.A;

    /// <summary>The other collider's body, if any.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public Rigidbody2D? OtherRigidbody { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other body's velocity relative to this side's when the contact was reported.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>
    /// Whether the contact is resolved. Clearing it in an enter handler lets the bodies pass through
    /// each other until the contact ends (one-way platforms); exit handlers see the final value.
    /// </summary>
    public bool Enabled
    {
        get => _pair.Enabled;
        set => _pair.Enabled = value;
    }

    public int ContactCount => 1;

    public ContactPoint2D GetContact(int index) =>
        index == 0 ? _contact : throw new ArgumentOutOfRangeException(nameof(index), index, "A 2D contact reports one point.");

    private static Vector2 VelocityOf(Rigidbody2D? body) => body is { BodyType: not RigidbodyType2D.Static } ? body.Velocity : Vector2.Zero;
}
