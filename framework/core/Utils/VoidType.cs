namespace Galvor.Core;

/// <summary>The empty value: the argument or result type where a generic needs one and there is nothing to pass.</summary>
[Serializable]
public readonly struct VoidType : IEquatable<VoidType>
{
    private static readonly VoidType _empty = new();

    public static VoidType empty => _empty;

    public bool Equals(VoidType other) => true;

    public override bool Equals(object? obj) => obj is VoidType;

    public override int GetHashCode() => 0;

    public static bool operator ==(VoidType left, VoidType right) => true;

    public static bool operator !=(VoidType left, VoidType right) => false;
}
