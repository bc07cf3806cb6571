using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tweening;

/// <summary>Chained settings of a tween; each returns the tween with its own type.</summary>
public static class TweenSettingsExtensions
{
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Kills the tween (without completing it) once <paramref name="sceneObject"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject? sceneObject)
        where T : Tween
    {
        tween.Link = sceneObject;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        if (ease == Ease.Curve && tween.EaseCurve is null)
        {
            tween.Manager.Host.Log.Error("SetEase(Ease.Curve) needs a curve: use SetEase(curve); the ease stays as it was.");
            return tween;
        }

        tween.Ease = ease;
        return tween;
    }

    /// <summary>An ease with its overshoot (Back) or amplitude (Elastic).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude)
        where T : Tween
    {
        if (ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic)
        {
            tween.Amplitude = overshootOrAmplitude;
        }
        else
        {
            tween.Overshoot = overshootOrAmplitude;
        }

        return tween.SetEase(ease);
    }

    /// <summary>An Elastic ease with its amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.Amplitude = amplitude;
        tween.Period = period;
        return tween.SetEase(ease);
    }

    /// <summary>Eases by a curve read from its first key's time (progress 0) to its last (progress 1).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        if (curve is null || curve.Length == 0)
        {
            tween.Manager.Host.Log.Error("SetEase: the ease curve has no keys; the tween eases linearly.");
            tween.EaseCurve = null;
            tween.Ease = Ease.Linear;
            return tween;
        }

        tween.EaseCurve = curve;
        tween.Ease = Ease.Curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: without end; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.SetLoopsCore(loops, loopType);
        return tween;
    }

    /// <summary>Waits this long before the start. Only before the start.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        tween.SetDelayCore(delay);
        return tween;
    }

    /// <summary>Runs on unscaled time (true) or scaled time (false).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        tween.UpdateMode = unscaled ? TweenUpdate.Unscaled : TweenUpdate.Normal;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenUpdate update)
        where T : Tween
    {
        tween.UpdateMode = update;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StepCompleted += callback;
        return tween;
    }

    /// <summary>Adds a completion callback; callbacks added earlier stay.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Adds a kill callback (it runs on every kill, after completion too); callbacks added earlier stay.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
