/*
 * Journals nine pointer events by passing each to Note with its short name, which the tests then
 * match as "object.Event". Note also runs the Then callback and any requested throw, so those
 * hooks work for each event here.
 */
using Tumbli.Engine.Events;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Takes every pointer event.</summary>
public sealed class AllEventsProbe : HandlerProbe,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);

    /// <summary>
    /// Because the probe also takes drops, an object dragged and released over itself journals its
    /// own Drop between Up and EndDrag.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Note("Drop", eventData);
}
