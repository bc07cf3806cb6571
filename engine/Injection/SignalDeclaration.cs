namespace Tumbli.Engine.Injection;

/// <summary>One declared signal type of a bus, with its subscriptions in subscription order.</summary>
internal abstract class SignalDeclaration
{
    protected SignalDeclaration(Type signalType)
    {
        SignalType = signalType;
    }

    public Type SignalType { get; }

    public MissingSubscriberResponse MissingSubscriber { get; set; } = MissingSubscriberResponse.Warn;

    /// <summary>Drops the subscription of the handler; false when it is not subscribed.</summary>
    public abstract bool Remove(Delegate key);

    public abstract void RemoveAll();
}

/// <summary>What firing a signal without subscribers does.</summary>
internal enum MissingSubscriberResponse
{
    /// <summary>Logs a warning: an unheard signal is usually a missing subscription.</summary>
    Warn,

    /// <summary>Nothing: the signal may go unheard.</summary>
    Ignore,

    /// <summary>Fails the fire.</summary>
    Throw,
}

/// <summary>
/// Subscriptions are kept in an array replaced on every change, so a fire walks the array it
/// started with: a handler added during a fire is not called by it, and a handler removed during
/// a fire is skipped if it has not run yet.
/// </summary>
internal sealed class SignalDeclaration<TSignal> : SignalDeclaration
{
    private Subscription[] _subscriptions = [];

    public SignalDeclaration()
        : base(typeof(TSignal))
    {
    }

    public void Add(Delegate key, Action<TSignal> invoke)
    {
        if (Array.FindIndex(_subscriptions, s => s.Key.Equals(key)) >= 0)
        {
            throw new InjectionException($"The handler is already subscribed to {TypeNames.Of(typeof(TSignal))}.");
        }

        _subscriptions = [.. _subscriptions, new Subscription(key, invoke)];
    }

    public override bool Remove(Delegate key)
    {
        var index = Array.FindIndex(_subscriptions, s => s.Key.Equals(key));
        if (index < 0)
        {
            return false;
        }

        _subscriptions[index].Active = false;
        _subscriptions = [.. _subscriptions[..index], .. _subscriptions[(index + 1)..]];
        return true;
    }

    public override void RemoveAll()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Active = false;
        }

        _subscriptions = [];
    }

    public void Fire(TSignal signal)
    {
        var subscriptions = _subscriptions;
        if (subscriptions.Length == 0)
        {
            ReportMissingSubscriber();
            return;
        }

        foreach (var subscription in subscriptions)
        {
            if (subscription.Active)
            {
                subscription.Invoke(signal);
            }
        }
    }

    private void ReportMissingSubscriber()
    {
        switch (MissingSubscriber)
        {
            case MissingSubscriberResponse.Warn:
                InjectionLog.Warning($"Signal {TypeNames.Of(typeof(TSignal))} was fired with no subscriber.");
                break;
            case MissingSubscriberResponse.Throw:
                throw new InjectionException($"Signal {TypeNames.Of(typeof(TSignal))} was fired with no subscriber, and it requires one.");
            case MissingSubscriberResponse.Ignore:
            default:
                break;
        }
    }

    private sealed class Subscription(Delegate key, Action<TSignal> invoke)
    {
        public Delegate Key { get; } = key;

        public Action<TSignal> Invoke { get; } = invoke;

        public bool Active { get; set; } = true;
    }
}
