namespace Tumbli.Engine.Injection;

/// <summary>
/// Typed signals between the components of one context. A signal type is declared by an installer
/// before it is used; a fire calls the handlers synchronously, in subscription order, inside the
/// call. A signal this bus does not declare is passed on to the parent context's bus; using a
/// signal declared nowhere is an error. An exception from a handler ends the fire and reaches the
/// caller.
/// </summary>
public sealed class SignalBus : IDisposable
{
    private readonly SignalBus? _parent;
    private readonly Dictionary<Type, SignalDeclaration> _declarations = [];

    // Subscriptions made through this bus on a parent's signal; dropped when this bus goes.
    private readonly List<(SignalBus Owner, Type SignalType, Delegate Key)> _forwarded = [];
    private bool _disposed;

    internal SignalBus(SignalBus? parent)
    {
        _parent = parent;
    }

    public SignalDeclarationBuilder DeclareSignal<TSignal>()
    {
        ThrowIfDisposed();
        if (_declarations.ContainsKey(typeof(TSignal)))
        {
            throw new InjectionException($"Signal {TypeNames.Of(typeof(TSignal))} is declared twice on the same bus.");
        }

        var declaration = new SignalDeclaration<TSignal>();
        _declarations.Add(typeof(TSignal), declaration);
        return new SignalDeclarationBuilder(declaration);
    }

    /// <summary>Whether this bus or a parent's declares the signal.</summary>
    public bool IsDeclared<TSignal>() => Find<TSignal>(out _) is not null;

    public void Subscribe<TSignal>(Action<TSignal> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        AddSubscription<TSignal>(handler, handler);
    }

    /// <summary>Subscribes a handler that does not need the signal's value.</summary>
    public void Subscribe<TSignal>(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        AddSubscription<TSignal>(handler, _ => handler());
    }

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => RemoveSubscription<TSignal>(handler);

    public void Unsubscribe<TSignal>(Action handler) => RemoveSubscription<TSignal>(handler);

    public void Fire<TSignal>(TSignal signal)
    {
        ThrowIfDisposed();
        Require<TSignal>("fired", out _).Fire(signal);
    }

    /// <summary>Drops every declaration and subscription of this bus and those it made on its parent's.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var (owner, signalType, key) in _forwarded)
        {
            if (owner._declarations.TryGetValue(signalType, out var declaration))
            {
                declaration.Remove(key);
            }
        }

        _forwarded.Clear();
        foreach (var declaration in _declarations.Values)
        {
            declaration.RemoveAll();
        }

        _declarations.Clear();
    }

    private void AddSubscription<TSignal>(Delegate key, Action<TSignal> invoke)
    {
        ThrowIfDisposed();
        var declaration = Require<TSignal>("subscribed to", out var owner);
        declaration.Add(key, invoke);
        if (owner != this)
        {
            _forwarded.Add((owner, typeof(TSignal), key));
        }
    }

    private void RemoveSubscription<TSignal>(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);

        // Components unsubscribe as they are destroyed, which may come after the context ended.
        if (_disposed)
        {
            return;
        }

        var declaration = Require<TSignal>("unsubscribed from", out var owner);
        if (!declaration.Remove(handler))
        {
            throw new InjectionException($"The handler is not subscribed to {TypeNames.Of(typeof(TSignal))}.");
        }

        if (owner != this)
        {
            _forwarded.RemoveAll(f => f.Owner == owner && f.SignalType == typeof(TSignal) && f.Key.Equals(handler));
        }
    }

    private SignalDeclaration<TSignal> Require<TSignal>(string action, out SignalBus owner) =>
        Find<TSignal>(out owner!) ?? throw new InjectionException(
            $"Signal {TypeNames.Of(typeof(TSignal))} was {action} but is not declared; declare it in an installer with DeclareSignal<{TypeNames.Of(typeof(TSignal))}>().");

    private SignalDeclaration<TSignal>? Find<TSignal>(out SignalBus? owner)
    {
        for (var bus = this; bus is not null; bus = bus._parent)
        {
            if (!bus._disposed && bus._declarations.TryGetValue(typeof(TSignal), out var declaration))
            {
                owner = bus;
                return (SignalDeclaration<TSignal>)declaration;
            }
        }

        owner = null;
        return null;
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
        {
            throw new InjectionException("The signal bus has been disposed; its context has ended.");
        }
    }
}
