namespace Tumbli.Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null and converts to
/// false, so <c>if (target)</c> and <c>target == null</c> both read "gone".
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once the destroy was carried out at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB)
        {
            return aliveA == aliveB;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Equality stays by reference so destroyed objects can still be removed from sets and maps.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
