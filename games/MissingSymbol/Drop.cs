using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A drop target. Its own area is switched on only for the test of a dropped item: the item must
/// overlap it by more than <see cref="OverlapDistance"/> and the finger must be within
/// <see cref="Radius"/> of it. Each target subscribes <see cref="OnDrop"/> to the ends of drags
/// itself and places or sends back what it is given.
/// </summary>
public abstract class Drop : Behaviour
{
    private readonly List<Collider2D> _hits = [];

    public Collider2D? Collider { get; set; }

    public float Radius { get; set; } = 0.1f;

    /// <summary>The signed distance the item's area must stay below: -0.3 is an overlap deeper than 0.3.</summary>
    public float OverlapDistance { get; set; } = -0.3f;

    public abstract void OnDrop(EndDragEvent e);

    /// <summary>Whether an item held at <paramref name="point"/> with the area <paramref name="collider"/> is on this target; both tests are always made.</summary>
    public bool Overlap(Vector3 point, Collider2D? collider)
    {
        var own = Collider ?? throw new InvalidOperationException($"The drop target '{Name}' has no area.");
        own.Enabled = true;
        _hits.Clear();
        var world = PhysicsWorld2D.Of(Host);
        world.OverlapCircleAll(new Vector2(point.X, point.Y), Radius, _hits);
        var distance = collider is null ? ColliderDistance2D.Invalid : world.Distance(collider, own);
        own.Enabled = false;
        return distance.IsValid && distance.Distance < OverlapDistance && _hits.Contains(own);
    }
}
