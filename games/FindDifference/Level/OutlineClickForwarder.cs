using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>The outline of a found difference takes presses for its item: a press on it is a tap on the item.</summary>
public sealed class OutlineClickForwarder : Behaviour, IPointerDownHandler
{
    public DifferenceItem? Parent { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Parent?.OnChildMouseDown();
}
