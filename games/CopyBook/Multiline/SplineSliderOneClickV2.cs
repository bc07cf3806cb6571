using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Events;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A stroke completed as soon as it is touched, without waiting for the finger to lift.</summary>
public sealed class SplineSliderOneClickV2 : SplineSliderOneClick, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => RaiseClick();
}
