using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tweening;

/// <summary>Volume fades of audio sources (and anything else with a volume).</summary>
public static class VolumeTweenExtensions
{
    /// <summary>
    /// Fades the volume from its present value to <paramref name="endValue"/>, clamped to [0, 1].
    /// The source is the tween's target; on a component, its host runs the tween.
    /// </summary>
    public static Tweener<float> DoFade(this IVolumeTarget target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var manager = target is Component component ? TweenManager.Of(component.Host) : Tween.CurrentManager();
        return manager.To(() => target.Volume, v => target.Volume = v, Math.Clamp(endValue, 0f, 1f), duration).SetTarget(target);
    }
}
