using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>The whole screen as one surface that says when a finger goes down on it.</summary>
public sealed class JumpingRunnerTapSurface : Behaviour, IPointerDownHandler
{
    public event Action<PointerEventData>? Down;

    public void OnPointerDown(PointerEventData eventData) => Down?.Invoke(eventData);
}
