using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>A slider completed by one tap.</summary>
public sealed class SplineSliderOneClick : Behaviour, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke();
}
