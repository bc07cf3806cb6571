using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Fx.Sprites;

/// <summary>
/// What the background scrollers share: the start and finish markers, the root whose objects
/// scroll, and the items taken at creation (every object under the root with a
/// <typeparamref name="TMark"/> component) with their normalised place between the markers. Each
/// scroller moves them its own way.
/// </summary>
public abstract class BackgroundScrollCore<TMark> : Behaviour
    where TMark : class
{
    private Transform? _startPosition;
    private Transform? _finishPosition;
    private Transform? _itemsRoot;
    private readonly List<BackgroundScrollItem> _items = [];

    public Transform? StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public Transform? FinishPosition
    {
        get => _finishPosition;
        set => _finishPosition = value;
    }

    public Transform? ItemsRoot
    {
        get => _itemsRoot;
        set => _itemsRoot = value;
    }

    public IReadOnlyList<BackgroundScrollItem> Items => _items;

    /// <summary>Whether the items are taken when the scroller is created; one that takes them later, when it starts, says no.</summary>
    protected virtual bool TakesItemsWhenCreated => true;

    /// <summary>Holds these items instead of the ones held so far.</summary>
    protected void ReplaceItems(IEnumerable<BackgroundScrollItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _items.Clear();
        _items.AddRange(items);
    }

    /// <summary>The markers' spans on each axis, read now; false while a marker is missing.</summary>
    protected bool TryGetSpans(out RangeFloat spanX, out RangeFloat spanY)
    {
        if (_startPosition is null || _finishPosition is null)
        {
            (spanX, spanY) = (default, default);
            return false;
        }

        spanX = new RangeFloat(_startPosition.Position.X, _finishPosition.Position.X);
        spanY = new RangeFloat(_startPosition.Position.Y, _finishPosition.Position.Y);
        return true;
    }

    /// <summary>Where an item at this world position stands between the markers, 0 to 1 on each axis.</summary>
    protected virtual Vector2 PlaceOf(Vector3 position, RangeFloat spanX, RangeFloat spanY) =>
        new(spanX.UnLerp(position.X), spanY.UnLerp(position.Y));

    protected override void OnCreated()
    {
        if (!TakesItemsWhenCreated)
        {
            return;
        }

        _items.Clear();
        if (_itemsRoot is null || !TryGetSpans(out var spanX, out var spanY))
        {
            return;
        }

        var marked = new List<TMark>();
        _itemsRoot.SceneObject.GetComponentsInChildren(marked);
        foreach (var mark in marked)
        {
            if (mark is Component component)
            {
                _items.Add(new BackgroundScrollItem(component.Transform, PlaceOf(component.Transform.Position, spanX, spanY)));
            }
        }
    }
}
