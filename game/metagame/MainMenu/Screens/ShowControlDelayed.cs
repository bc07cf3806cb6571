/*
 * Hides the Control on its own object at creation, and on each enabling waits out the delay before
 * showing it and tweening its blend from 0 to 1. Without a Control it does nothing visible.
 */
using Galvor.Controls;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A control that appears a while after its object is enabled, fading in; it is hidden only once, when created.</summary>
public sealed class ShowControlDelayed : Behaviour
{
    private float _delay = 2f;
    private float _fadeDuration = 0.2f;
    private Control? _control;

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public float FadeDuration
    {
        get => _fadeDuration;
        set => _fadeDuration = value;
    }

    protected override void OnCreated()
    {
        _control = GetComponent<Control>();
        if (_control is not null)
        {
            _control.Visible = false;
        }
    }

    protected override void OnEnabled() => SceneObject.Promise(ShowAfterDelay);

    private async Promise ShowAfterDelay()
    {
        await Timeline.Delay(_delay);
        var control = _control;
        if (control is null)
        {
            return;
        }

        control.Visible = true;
        // Blend drops to 0 right after Visible turns on, so the control does not flash at full
        // strength before the tween starts.
        control.Blend = 0f;
        // The tween is not awaited; the link ties it to this object.
        _ = TweenManager.Of(Host).To(() => control.Blend, value => control.Blend = value, 1f, _fadeDuration).SetLink(SceneObject);
    }
}
