namespace Tumbli.Engine.Events;

/// <summary>The pointer left the object and all of its children (or was lifted).</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
