using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.AudioBook;

/// <summary>A tap target of a chapter player (its play button, its lock).</summary>
public sealed class AudioPlayerButton : Behaviour, IPointerClickHandler
{
    public event Action? Click;

    public void OnPointerClick(PointerEventData eventData) => Click?.Invoke();
}
