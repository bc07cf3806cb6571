using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>A lane that the child taps to steer there: a click on its collider raises <see cref="OnLineClicked"/> with the lane.</summary>
public sealed class LineClickDetector : Behaviour, IPointerClickHandler
{
    public event Action<Transform>? OnLineClicked;

    public void OnPointerClick(PointerEventData eventData) => OnLineClicked?.Invoke(Transform);
}
