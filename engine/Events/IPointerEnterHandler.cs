namespace Tumbli.Engine.Events;

/// <summary>The pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
