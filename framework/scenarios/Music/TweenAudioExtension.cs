using Tumbli.Engine.Audio;
using Tumbli.Engine.Tweening;

namespace Galvor.Scenarios.Music;

public static class TweenAudioExtension
{
    /// <summary>A tween of the source's volume from its present value to <paramref name="endValue"/> clamped to [0, 1]; the source is its target.</summary>
    public static Tweener<float> FadeVolume(this AudioSource target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.DoFade(Math.Clamp(endValue, 0f, 1f), duration);
    }
}
