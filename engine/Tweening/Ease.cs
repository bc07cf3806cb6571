namespace Tumbli.Engine.Tweening;

/// <summary>
/// How a tween's progress maps onto its value. <see cref="Unset"/> takes the manager's
/// <see cref="TweenManager.DefaultEase"/>; <see cref="Curve"/> reads an animation curve given with
/// <see cref="TweenSettingsExtensions.SetEase{T}(T, Animation.AnimationCurve)"/>.
/// </summary>
public enum Ease
{
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    Curve,
}
