using System.Numerics;
using EduTumbli.EduGames.FindDifference.Animators;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Signals;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindDifference.Level;

/// <summary>
/// One side of a difference: an object drawn on one picture (or, not visible, the place on it where
/// the other picture has something). A press on it, while its tap area is on, is a tap on the item
/// at the item's own place; found, it shows its outline and leaves the idle bounce for good.
/// </summary>
public sealed class DifferenceItem : BounceAnimator, IPointerDownHandler
{
    /// <summary>How near a re-tap's place must be to the item's for the item to be the one tapped.</summary>
    private const float SamePlace = 9.99999944e-11f;

    private bool _isVisible = true;
    private FindDifferenceConfig? _config;
    private IdleBouncerFindDifference? _idleBouncer;
    private DifferenceItemAnimator? _animator;
    private SignalBus? _signalBus;
    private bool _isFound;
    private bool _subscribed;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Collider2D? ClickCollider { get; set; }

    /// <summary>The mark around the found difference; at scale zero until then.</summary>
    public Transform? Outline { get; set; }

    /// <summary>Whether the item is drawn, or is the transparent side of a difference.</summary>
    public bool IsItemVisible
    {
        get => _isVisible;
        set => _isVisible = value;
    }

    public ParticleSystem? StarParticles { get; set; }

    /// <summary>The other item of its pair.</summary>
    public DifferenceItem? PairItem { get; set; }

    public DifferenceItemAnimator? ItemAnimator => _animator;

    public bool IsFound => _isFound;

    /// <summary>Whether its tap area takes presses.</summary>
    public bool TakesTaps => ClickCollider is { Enabled: true };

    public void Setup(bool isVisible, FindDifferenceConfig config, SignalBus signalBus, IdleBouncerFindDifference? idleBouncer)
    {
        (_isVisible, _config, _signalBus, _idleBouncer) = (isVisible, config, signalBus, idleBouncer);
        if (SpriteRenderer is { } renderer)
        {
            renderer.Color = isVisible ? new Color(1f, 1f, 1f, 1f) : new Color(0f, 0f, 0f, 0f);
        }

        OnClick();
        _animator?.Dispose();
        _animator = new DifferenceItemAnimator(config, Transform, Outline, StarParticles, SpriteRenderer);
        _animator.ResetOutline();
        if (!_subscribed)
        {
            signalBus.Subscribe<RepeatClickSignal>(RepeatClick);
            _subscribed = true;
        }
    }

    public void OnClick() => SetCollider(true);

    public void OffClick() => SetCollider(false);

    public void OnPointerDown(PointerEventData eventData) => OnChildMouseDown();

    /// <summary>A press on the item or on one of its own pieces (its outline): a tap on the item, at its place.</summary>
    public void OnChildMouseDown() => _signalBus?.Fire(new ClickOnSignal(this, Transform.Position));

    /// <summary>A re-tap of a found difference at this item's place shakes the item and its partner.</summary>
    public void RepeatClick(RepeatClickSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (Vector3.DistanceSquared(signal.ClickPosition, Transform.Position) >= SamePlace)
        {
            return;
        }

        _ = WrongAnimation();
        if (PairItem is { } partner)
        {
            _ = partner.WrongAnimation();
        }
    }

    public async Promise WrongAnimation()
    {
        StopBounce();
        if (_animator is { } animator)
        {
            await animator.PlayWrongAnimation();
        }

        _idleBouncer?.RestartBounce();
    }

    public async Promise SetFound(bool found)
    {
        _isFound = found;
        if (found)
        {
            SetEnabled(false);
        }

        StopBounce();
        if (_animator is { } animator)
        {
            await animator.PlayFoundAnimation();
        }

        _idleBouncer?.RestartBounce();
    }

    /// <summary>The idle bouncer's call: the bounce plays, and the bouncer goes on without its idle wait.</summary>
    public override void Bounce()
    {
        BounceAnimation();
        if (_idleBouncer is { } bouncer)
        {
            bouncer.IsIdleDelay = false;
        }
    }

    public void BounceAnimation() => _animator?.PlayBounceAnimation();

    /// <summary>Stops the bouncer's pass; its next start waits its idle time again.</summary>
    public void StopBounce()
    {
        if (_idleBouncer is { } bouncer)
        {
            bouncer.CancelBounce();
            bouncer.IsIdleDelay = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<RepeatClickSignal>(RepeatClick);
            _subscribed = false;
        }

        _animator?.Dispose();
        base.OnDestroyed();
    }

    private void SetCollider(bool on)
    {
        if (ClickCollider is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
