/*
 * Passes the three drag stages and drops to Note, so an object can be dragged and dropped on
 * without adding press, click or hover lines to the journal.
 */
using Tumbli.Engine.Events;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Takes the drag events and drops.</summary>
public sealed class DragProbe : HandlerProbe, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);

    public void OnDrop(PointerEventData eventData) => Note("Drop", eventData);
}
