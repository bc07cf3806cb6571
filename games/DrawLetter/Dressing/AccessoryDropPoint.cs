using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The character's body as a drop target. An accessory stays where it is let go only when the
/// finger is on the body and its shape overlaps the body's by more than <see cref="OverlapDistance"/>
/// ⁻ (0.3 world units); later ones draw on top. The body's collider is on only during the test.
/// </summary>
public sealed class AccessoryDropPoint : Behaviour
{
    private readonly List<Collider2D> _overlaps = [];
    private int _sortingOrder = SortingBands.Places + 1;
    private float _extents;

    public PolygonCollider2D? Collider { get; set; }

    public float Radius { get; set; } = 0.1f;

    public float OverlapDistance { get; set; } = -0.3f;

    public Transform? TutorialTarget { get; set; }

    /// <summary>Half the height of the body's collider.</summary>
    public float Extents => _extents;

    public event Action? PlaceEvent;

    public event Action<Transform>? Mistake;

    public void UpdateCollider(Sprite sprite)
    {
        var collider = ColliderOrThrow();
        SpriteShapes.CopyTo(sprite, collider);
        collider.Enabled = true;
        _extents = collider.Bounds.Size.Y / 2f;
        collider.Enabled = false;
    }

    public void PlaceAccessory(Accessory accessory)
    {
        ArgumentNullException.ThrowIfNull(accessory);
        accessory.SwitchToPolyCollider();
        if (accessory.PolyCollider is { } shape && Overlap(accessory.Position, shape))
        {
            accessory.Place(_sortingOrder);
            accessory.Transform.SetParent(Transform, worldPositionStays: true);
            _sortingOrder++;
            PlaceEvent?.Invoke();
            return;
        }

        accessory.Hide();
        Mistake?.Invoke(accessory.Transform);
    }

    /// <summary>Whether the body's collider is under the finger at <paramref name="point"/> and overlaps <paramref name="collider"/> deeply enough.</summary>
    public bool Overlap(Vector3 point, Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var body = ColliderOrThrow();
        body.Enabled = true;
        try
        {
            _overlaps.Clear();
            PhysicsWorld2D.Of(Host).OverlapCircleAll(new Vector2(point.X, point.Y), Radius, _overlaps);
            var distance = collider.Distance(body);
            return distance.IsValid && distance.Distance < OverlapDistance && _overlaps.Contains(body);
        }
        finally
        {
            body.Enabled = false;
        }
    }

    private PolygonCollider2D ColliderOrThrow() => Collider ?? throw new InvalidOperationException($"The drop point '{SceneObject.Name}' has no collider.");
}
