namespace Tumbli.Engine.Events;

/// <summary>The pointer that was pressed over the object was released, wherever it is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
