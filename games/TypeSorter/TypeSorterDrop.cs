using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Galvor.Content;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// A zone of one kind. It judges every released picture whose position lies within its radius
/// (the edge counts as inside; depth is not looked at): a picture of its kind is a drop, told with
/// the landing point; one of the other kind is a wrong drop. A single-use zone stops listening after
/// its first drop; this game's zones take all the pictures of their kind, so they are not single-use.
/// </summary>
public sealed class TypeSorterDrop : Behaviour
{
    private SignalBus? _signalBus;
    private ContentLoader? _contentLoader;
    private bool _subscribed;
    private string _itemType = string.Empty;

    public float Radius { get; set; } = 0.1f;

    public bool IsEnabled { get; private set; }

    /// <summary>Where an accepted picture lands.</summary>
    public Transform? DropTarget { get; set; }

    public bool SingleUse { get; set; }

    /// <summary>Shows the kind's icon.</summary>
    public ContentSprite? IconRenderer { get; set; }

    public string ItemType => _itemType;

    [Inject]
    public void Construct(SignalBus signalBus, ContentLoader contentLoader) => (_signalBus, _contentLoader) = (signalBus, contentLoader);

    /// <summary>Takes the kind and shows its icon (none leaves the zone without one), and starts listening.</summary>
    public void Init(string kind, string? icon)
    {
        _itemType = kind ?? string.Empty;
        if (icon is { Length: > 0 } && IconRenderer is { } renderer && _contentLoader is { } loader)
        {
            renderer.Address = icon;
            renderer.Inject(loader);
        }

        Enable();
    }

    public void Enable()
    {
        IsEnabled = true;
        if (!_subscribed)
        {
            _signalBus!.Subscribe<EndDragSignal>(OnEndDrag);
            _subscribed = true;
        }
    }

    /// <summary>Stops listening; whether it counts as enabled stays as it was.</summary>
    public void Disable()
    {
        if (_subscribed)
        {
            _signalBus!.Unsubscribe<EndDragSignal>(OnEndDrag);
            _subscribed = false;
        }
    }

    /// <summary>Whether the point lies within the radius of the zone's position, on the plane.</summary>
    public bool Overlap(Vector3 point)
    {
        var at = Transform.Position;
        var (dx, dy) = (point.X - at.X, point.Y - at.Y);
        return (dx * dx) + (dy * dy) <= Radius * Radius;
    }

    protected override void OnDestroyed()
    {
        Disable();
        base.OnDestroyed();
    }

    private void OnEndDrag(EndDragSignal signal)
    {
        if (!IsEnabled || !Overlap(signal.Dragged.Transform.Position))
        {
            return;
        }

        var kind = signal.SubjectImage.ItemType;
        if (kind == _itemType)
        {
            _signalBus!.Fire(new DropSignal(signal.Dragged, (DropTarget ?? Transform).Position, SceneObject, _itemType));
            if (SingleUse)
            {
                Disable();
            }
        }
        else
        {
            _signalBus!.Fire(new WrongSignal(SceneObject, kind, _itemType));
        }
    }
}
