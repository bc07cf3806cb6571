namespace Tumbli.Engine.Events;

/// <summary>The pressed pointer moved past the drag threshold; the drag of this object begins.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
