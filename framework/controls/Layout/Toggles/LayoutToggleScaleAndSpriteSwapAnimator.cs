/*
 * Shows a toggle's state through a sprite that changes at once and an optional scale pulse.
 * SetValue cancels the pulse still running, swaps the sprite and, unless instant, starts
 * ScaleClickAsync, which scales up and then back.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace Galvor.Controls.Layout;

/// <summary>Swaps the target's sprite for the state and, unless instant, pulses the own scale on unscaled time.</summary>
public sealed class LayoutToggleScaleAndSpriteSwapAnimator : LayoutToggleEventsAnimator
{
    private Sprite? _offSprite;
    private Sprite? _onSprite;
    private SpriteRenderer? _target;
    private float _clickScale = 1.2f;
    private float _duration = 0.2f;
    private Func<Promise>? _scaleClick;

    public Sprite? OffSprite
    {
        get => _offSprite;
        set => _offSprite = value;
    }

    public Sprite? OnSprite
    {
        get => _onSprite;
        set => _onSprite = value;
    }

    public SpriteRenderer? Target
    {
        get => _target;
        set => _target = value;
    }

    public float ClickScale
    {
        get => _clickScale;
        set => _clickScale = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public override void SetValue(bool value, bool instant)
    {
        // Kept after the first call so that cancelling and starting are given the same delegate
        // instance.
        _scaleClick ??= ScaleClickAsync;
        SceneObject.CancelPromise(_scaleClick);
        if (_target is not null)
        {
            _target.Sprite = value ? _onSprite : _offSprite;
        }

        if (!instant)
        {
            SceneObject.Promise(_scaleClick, PromiseMode.Single);
        }
    }

    public async Promise ScaleClickAsync()
    {
        await Transform.DoScale(_clickScale, _duration).SetUpdate(true).SetLink(SceneObject).ToPromise();
        // Begins only when the first tween has finished and ends at 1, whatever the scale was
        // before; with the defaults, 0.2 up to 1.2 and 0.2 back make 0.4 in all.
        await Transform.DoScale(1f, _duration).SetUpdate(true).SetLink(SceneObject).ToPromise();
    }
}
