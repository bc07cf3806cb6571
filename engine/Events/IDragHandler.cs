namespace Tumbli.Engine.Events;

/// <summary>The pointer dragging this object moved.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
