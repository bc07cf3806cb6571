using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// A sticker on the book or in a child's hand: its catalogue entry, its stored placement while it
/// is on the book, and the looks its kind gives it. Its object carries the sorting group that puts
/// it in front of or behind the others and the draggable element that moves it.
/// </summary>
public abstract class StickerBase : Behaviour
{
    private StickerbookItemSettings? _settings;

    public virtual StickerbookItemSettings? Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>Its stored placement while it is on the book; none while it is held.</summary>
    public PlacedStickerData? PlacedData { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    public StickerbookDraggableElement? Element { get; set; }

    public virtual void Init()
    {
    }

    /// <summary>The look of a sticker over the drop button (shrunk), or back from it.</summary>
    public virtual void ShowReduced(bool instant)
    {
    }

    /// <summary>The idle look of a sticker on the book or held (active), or of one left alone.</summary>
    public virtual void SetActive(bool active)
    {
    }

    /// <summary>The look of a sticker that has just been stuck.</summary>
    public virtual void ShowCreate()
    {
    }

    /// <summary>Destroys the sticker's whole object, not only this component.</summary>
    public override void Destroy() => SceneObject.Destroy();

    public void SetOrder(int order)
    {
        if (SortingGroup is { } group)
        {
            group.SortingOrder = order;
        }
    }
}
