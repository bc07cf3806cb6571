using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// A decor item's idle loop: a pause of 2 to 4 s, an animation, again, for as long as the object
/// is enabled. Disabling stops it at once; enabling starts it again from a pause.
/// </summary>
public abstract class BaseItemAnimation : Behaviour
{
    private bool _playOnEnable = true;
    private RangeFloat _waitRange = new(2f, 4f);

    public bool PlayOnEnable
    {
        get => _playOnEnable;
        set => _playOnEnable = value;
    }

    /// <summary>The pause before each animation, in seconds.</summary>
    public RangeFloat WaitRange
    {
        get => _waitRange;
        set => _waitRange = value;
    }

    public void StartAnimationPromise() => SceneObject.Promise(StartAnimation, PromiseMode.Single);

    /// <summary>Ends the loop and the animation under way; its tweens carry this component as their id.</summary>
    public void StopScaleAnimation()
    {
        SceneObject.CancelPromise(StartAnimation);
        TweenManager.Of(Host).Kill(this);
    }

    /// <summary>The endless idle loop.</summary>
    protected abstract Promise StartAnimation();

    /// <summary>One animation of one target.</summary>
    protected abstract Promise PlayTargetAnimation(Transform target);

    protected Promise Wait() => Timeline.Delay(_waitRange.Random());

    protected override void OnEnabled()
    {
        if (_playOnEnable)
        {
            StartAnimationPromise();
        }
    }

    protected override void OnDisabled() => StopScaleAnimation();
}
