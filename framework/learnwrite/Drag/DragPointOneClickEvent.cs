using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Drag;

/// <summary>A plain click event: raised once for every pointer click on the object.</summary>
public sealed class DragPointOneClickEvent : Behaviour, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke();
}
