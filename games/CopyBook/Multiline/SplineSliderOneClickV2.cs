using Tumbli.Engine.Events;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>A stroke completed as soon as it is touched, without waiting for the finger to lift.</summary>
public sealed class SplineSliderOneClickV2 : SplineSliderOneClick, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => RaiseClick();
}
