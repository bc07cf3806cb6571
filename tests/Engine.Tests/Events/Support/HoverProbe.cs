/*
 * Journals Enter and Exit alone through Note, so hover tests see no press or drag lines.
 */
using Tumbli.Engine.Events;

namespace Tumbli.Engine.Tests.Events.Support;

public sealed class HoverProbe : HandlerProbe, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);
}
