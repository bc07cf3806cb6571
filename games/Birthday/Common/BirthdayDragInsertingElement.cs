using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// Sits on a draggable object and keeps the drop places its trigger overlaps, in the order the
/// contacts began; on release it hands itself to the nearest of them (the earlier one on a tie) or
/// reports an empty drop. Whether a drop is taken is the scene's decision.
/// </summary>
public sealed class BirthdayDragInsertingElement : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    private readonly List<IBirthdayDragInsertingPlace> _places = [];
    private readonly List<Collider2D> _found = [];
    private BirthdayDraggableItem? _draggableItem;
    private bool _subscribed;

    public event Action? EmptyDrop;

    public BirthdayDraggableItem DraggableItem
    {
        get => _draggableItem ??= GetComponent<BirthdayDraggableItem>()
            ?? throw new InvalidOperationException($"The element '{Name}' has no draggable item.");
        set
        {
            Unsubscribe();
            _draggableItem = value;
            if (Enabled && SceneObject.ActiveInHierarchy)
            {
                Subscribe();
            }
        }
    }

    /// <summary>The places overlapped now, in the order the contacts began.</summary>
    public IReadOnlyList<IBirthdayDragInsertingPlace> Places => _places;

    public void OnTriggerEnter2D(Collider2D other) => Touch(Place(other));

    public void OnTriggerExit2D(Collider2D other) => Leave(Place(other));

    /// <summary>A place that is not completed is listed, as often as its contacts begin.</summary>
    public void Touch(IBirthdayDragInsertingPlace? place)
    {
        if (place is not null && !place.Completed)
        {
            _places.Add(place);
        }
    }

    /// <summary>The first listing of the place goes.</summary>
    public void Leave(IBirthdayDragInsertingPlace? place)
    {
        if (place is not null)
        {
            _places.Remove(place);
        }
    }

    /// <summary>The overlapped place whose position is nearest to this element; a later one must be strictly nearer.</summary>
    public IBirthdayDragInsertingPlace? FindNearestPlace()
    {
        IBirthdayDragInsertingPlace? nearest = null;
        var best = float.MaxValue;
        var at = Transform.Position;
        foreach (var place in _places)
        {
            var distance = Vector3.Distance(place.Position, at);
            if (distance < best)
            {
                (best, nearest) = (distance, place);
            }
        }

        return nearest;
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => Unsubscribe();

    private static IBirthdayDragInsertingPlace? Place(Collider2D other) =>
        other.SceneObject.GetComponent<BirthdayDragInsertingPlace>();

    private void Released()
    {
        CatchUpContacts();
        if (FindNearestPlace() is { } place)
        {
            place.InvokeInsert(this);
        }
        else
        {
            EmptyDrop?.Invoke();
        }
    }

    /// <summary>
    /// Contacts begin at the physics step after a move, so a quick drag can be let go over a place it
    /// has not touched yet: the places under the element's middle at the release count as touched.
    /// </summary>
    private void CatchUpContacts()
    {
        if (GetComponent<BoxCollider2D>() is not { } own)
        {
            return;
        }

        var radius = MathF.Min(own.Size.X * MathF.Abs(Transform.LossyScale.X), own.Size.Y * MathF.Abs(Transform.LossyScale.Y)) / 2f;
        _found.Clear();
        PhysicsWorld2D.Of(Host).OverlapCircleAll(new Vector2(Transform.Position.X, Transform.Position.Y), radius, _found);
        foreach (var collider in _found)
        {
            if (Place(collider) is { } place && !_places.Contains(place))
            {
                Touch(place);
            }
        }
    }

    private void Subscribe()
    {
        if (_subscribed || GetComponent<BirthdayDraggableItem>() is null && _draggableItem is null)
        {
            return;
        }

        _subscribed = true;
        DraggableItem.EndDrag += Released;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        DraggableItem.EndDrag -= Released;
    }
}
