using Tumbli.Engine.Events;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The drag events of one thing the finger drags (a menu cell, a sticker), passed on as they come,
/// so that a sticker pulled out of the menu follows the finger that still drags the cell.
/// </summary>
public sealed class StickerDragEvents
{
    public event Action<PointerEventData>? BeginDrag;

    public event Action<PointerEventData>? Drag;

    public event Action<PointerEventData>? EndDrag;

    public void RaiseBeginDrag(PointerEventData data) => BeginDrag?.Invoke(data);

    public void RaiseDrag(PointerEventData data) => Drag?.Invoke(data);

    public void RaiseEndDrag(PointerEventData data) => EndDrag?.Invoke(data);
}
