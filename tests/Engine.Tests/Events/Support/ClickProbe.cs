/*
 * Journals clicks alone through Note, leaving presses and hover out of the lines.
 */
using Tumbli.Engine.Events;

namespace Tumbli.Engine.Tests.Events.Support;

public sealed class ClickProbe : HandlerProbe, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
}
