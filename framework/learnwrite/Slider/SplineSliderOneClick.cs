using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>A slider completed by one tap; kinds that complete on another gesture derive from it.</summary>
public class SplineSliderOneClick : Behaviour, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData) => RaiseClick();

    protected void RaiseClick() => OnClick?.Invoke();
}
