using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.Shared.IdleBouncer;

/// <summary>
/// A hint for a child who does nothing: after an idle wait the interactive objects bounce one
/// after another, and again after every further wait. Any input (<see cref="UserInputSignal"/>)
/// throws away the running wait or pass and starts a new idle wait; the first wait is the shorter
/// <see cref="StartIdleTime"/> until it has once elapsed.
/// </summary>
public abstract class IdleBouncerBase : Behaviour
{
    private List<BounceAnimator> _bounceAnimators = [];
    private SignalBus? _signalBus;
    private bool _isFirstRun = true;
    private bool _subscribed;

    public bool Shuffle { get; set; }

    public float StartIdleTime { get; set; } = 1f;

    public float IdleTime { get; set; } = 4f;

    public float BounceDelay { get; set; } = 0.5f;

    /// <summary>Whether each pass waits for idleness at all.</summary>
    public bool IsIdleDelay { get; set; } = true;

    public IReadOnlyList<BounceAnimator> BounceAnimators => _bounceAnimators;

    [Inject]
    public void Inject(SignalBus signalBus) => _signalBus = signalBus;

    public void SetBouncers(BounceAnimator[] bouncers) => _bounceAnimators = [.. bouncers];

    /// <summary>Uses the given list itself: changes the caller makes to it show in the next pass.</summary>
    public void SetBouncers(List<BounceAnimator> bouncers) => _bounceAnimators = bouncers ?? throw new ArgumentNullException(nameof(bouncers));

    public void AddBouncer(BounceAnimator bouncer) => _bounceAnimators.Add(bouncer);

    public void DeleteBouncer(BounceAnimator bouncer) => _bounceAnimators.Remove(bouncer);

    public void Enable()
    {
        if (!_subscribed && _signalBus is not null)
        {
            _signalBus.Subscribe<UserInputSignal>(RestartBounce);
            _subscribed = true;
        }

        RestartBounce();
    }

    public void Disable()
    {
        CancelBounce();
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<UserInputSignal>(RestartBounce);
            _subscribed = false;
        }
    }

    /// <summary>Throws away the running wait or pass and starts a new idle wait; what else runs on the object runs on.</summary>
    public virtual void RestartBounce()
    {
        SceneObject.CancelPromise(BounceObjects);
        SceneObject.Promise(BounceObjects, PromiseMode.Single);
    }

    /// <summary>Stops the bounces (the wait or the pass); other routines of the object are not touched.</summary>
    public virtual void CancelBounce() => SceneObject.CancelPromise(BounceObjects);

    protected virtual async Promise BounceObjects()
    {
        while (true)
        {
            if (IsIdleDelay)
            {
                await Timeline.Delay(_isFirstRun ? StartIdleTime : IdleTime);
            }

            _isFirstRun = false;
            if (Shuffle)
            {
                _bounceAnimators.Shuffle();
            }

            var bounced = false;
            for (var i = 0; i < _bounceAnimators.Count; i++)
            {
                var bouncer = _bounceAnimators[i];
                if (bouncer.Disabled)
                {
                    continue;
                }

                bouncer.Bounce();
                bounced = true;
                await Timeline.Delay(BounceDelay);
            }

            // A pass with nothing to bounce and no idle wait would repeat within the frame.
            if (!bounced && !IsIdleDelay)
            {
                await Timeline.SkipFrame();
            }
        }
    }
}
