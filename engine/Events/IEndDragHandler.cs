namespace Tumbli.Engine.Events;

/// <summary>The pointer dragging this object was released (after the drop), or the drag was cancelled.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
