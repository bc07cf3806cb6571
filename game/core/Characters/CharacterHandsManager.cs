using System.Diagnostics.CodeAnalysis;
using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>A character's two hands, each an anchor whose first child is what it holds; things pass from one character's hands to another's.</summary>
public sealed class CharacterHandsManager : Behaviour
{
    public Transform? LeftHandObject { get; set; }

    public Transform? RightHandObject { get; set; }

    public bool TryGetLeftHandHoldingObject([NotNullWhen(true)] out Transform? held) => TryGetObject(LeftHandObject, out held);

    public bool TryGetRightHandHoldingObject([NotNullWhen(true)] out Transform? held) => TryGetObject(RightHandObject, out held);

    /// <summary>Puts the target into the anchor, at the same place relative to the anchor as it had to its old parent.</summary>
    public static void AddObject(Transform target, Transform to)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(to);
        var (position, rotation, scale) = (target.LocalPosition, target.LocalRotation, target.LocalScale);
        target.SetParent(to, worldPositionStays: false);
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (position, rotation, scale);
    }

    public void TakeFromOtherCharacter(CharacterHandsManager other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.TryGetLeftHandHoldingObject(out var left) && LeftHandObject is { } leftHand)
        {
            AddObject(left, leftHand);
        }

        if (other.TryGetRightHandHoldingObject(out var right) && RightHandObject is { } rightHand)
        {
            AddObject(right, rightHand);
        }
    }

    private static bool TryGetObject(Transform? anchor, [NotNullWhen(true)] out Transform? held)
    {
        held = anchor is { ChildCount: > 0 } ? anchor.GetChild(0) : null;
        return held is not null;
    }
}
