namespace Tumbli.Engine.Events;

/// <summary>Pressed and released over the same object without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
