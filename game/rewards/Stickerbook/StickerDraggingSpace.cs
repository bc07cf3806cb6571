using System.Numerics;
using EduTumbli.MetaGame.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Stickerbook;

/// <summary>
/// Where a sticker is while the finger holds it, above the book: pulled out of the menu or picked
/// up from the book, it follows the finger, pushes the book sideways while held in an edge band,
/// shrinks over the drop button, and on release is thrown away there or stuck to the book anywhere else.
/// </summary>
public sealed class StickerDraggingSpace : Behaviour
{
    private readonly List<StickerbookDraggableElement> _held = [];
    private Tween? _lastTweener;
    private bool _inDropZone;

    /// <summary>A held sticker thrown away; its object goes next.</summary>
    public event Action<StickerBase>? StickerOnDestroy;

    public event Action? StartedDrag;

    public event Action? StoppedDrag;

    public DropButton? DropButton { get; set; }

    public BookScroll? LayoutScroll { get; set; }

    public Transform? DragZoneLeft { get; set; }

    public Transform? DragZoneRight { get; set; }

    public Stickerbook? Stickerbook { get; set; }

    public StickerFactory? StickerFactory { get; set; }

    public AudioFxService? AudioFxService { get; set; }

    /// <summary>The size a sticker pulled out grows to, before its own scale.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public float GrowTime { get; set; } = 0.3f;

    /// <summary>The sorting order of a held sticker: in front of the book and of the menu.</summary>
    public int HeldOrder { get; set; } = 300;

    public IReadOnlyList<StickerbookDraggableElement> Held => _held;

    public bool InDropZone => _inDropZone;

    /// <summary>Pulls a sticker out of the menu at the cell's place; it follows the drags of the cell from now on.</summary>
    public StickerBase CreateElement(StickerbookItemSettings settings, Vector3 worldPosition, Vector3 scale, StickerDragEvents dragEvents)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(dragEvents);
        var factory = StickerFactory ?? throw new InvalidOperationException($"{nameof(StickerDraggingSpace)} on '{Name}' has no sticker factory.");
        var sticker = factory.CreateSticker(settings, Transform);
        sticker.Transform.Position = new Vector3(worldPosition.X, worldPosition.Y, Transform.Position.Z);
        sticker.Transform.LocalScale = scale;
        _lastTweener?.Kill();
        _lastTweener = sticker.Transform.DoScale(Scale * settings.ItemScale, GrowTime).SetLink(sticker.SceneObject);
        var element = sticker.Element!;
        element.BeginOuterDrag(dragEvents);
        AddElement(element);
        sticker.SetActive(true);
        return sticker;
    }

    /// <summary>Takes a sticker into the hand: it is dragged here until it is let go.</summary>
    public void AddElement(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Transform.SetParent(Transform, worldPositionStays: true);
        element.Sticker?.SetOrder(HeldOrder);
        element.BeginDrag -= AddElement;
        element.BeginDrag += AddElement;
        element.Drag -= StickerOnDrag;
        element.Drag += StickerOnDrag;
        element.EndDrag -= PlaceElement;
        element.EndDrag += PlaceElement;
        if (!_held.Contains(element))
        {
            _held.Add(element);
        }

        StartedDrag?.Invoke();
    }

    public void StickerOnDrag(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var inZone = DropButton is { } button && button.TargetInZone(element);
        if (inZone != _inDropZone)
        {
            _inDropZone = inZone;
            element.Sticker?.ShowReduced(false);
        }

        var power = inZone ? 0f : FindScrollPower(element);
        LayoutScroll?.SetOuterPower(new Vector3(power, 0f, 0f));
    }

    /// <summary>The sticker let go: thrown away over the drop button, otherwise stuck to the book where it is.</summary>
    public void PlaceElement(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Drag -= StickerOnDrag;
        element.EndDrag -= PlaceElement;
        LayoutScroll?.SetOuterPower(Vector3.Zero);
        _held.Remove(element);
        StoppedDrag?.Invoke();
        var inZone = _inDropZone;
        _inDropZone = false;
        if (inZone && element.Sticker is { } sticker)
        {
            element.BeginDrag -= AddElement;
            Stickerbook?.Forget(sticker);
            StickerOnDestroy?.Invoke(sticker);
            sticker.Destroy();
            return;
        }

        _lastTweener?.Kill();
        _lastTweener = null;

        // On the book its pick-up goes through the book, which hands it back here.
        element.BeginDrag -= AddElement;
        Stickerbook?.AddSticker(element);
        AudioFxService?.PlaySuccess();
    }

    /// <summary>1 left of the left band's edge, −1 right of the right band's edge, 0 between them.</summary>
    public float FindScrollPower(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var x = element.Transform.Position.X;
        if (DragZoneLeft is { } left && x < left.Position.X)
        {
            return 1f;
        }

        return DragZoneRight is { } right && x > right.Position.X ? -1f : 0f;
    }
}
