/*
 * Turns a factory binding of zero to three parameters into working Create calls. Each binder
 * passes its binding and value type to FactoryBinderBase, which sets Wire as the binding's
 * AfterInjected callback. Wire calls WireCustom if FromFactory recorded a type and WireDefault
 * otherwise, and both hand the placeholder factory a delegate. FromFactory must therefore run
 * before the binding is in use.
 */
namespace Tumbli.Engine.Injection;

/// <summary>Configures a factory binding without parameters.</summary>
public sealed class FactoryBinder<TValue> : FactoryBinderBase
{
    internal FactoryBinder(Binding binding)
        : base(binding, typeof(TValue))
    {
    }

    /// <summary>Values are made by one <typeparamref name="TCustom"/>, itself made by the container for this binding.</summary>
    public FactoryBinder<TValue> FromFactory<TCustom>()
        where TCustom : IFactory<TValue>
    {
        // Only records the type, so a later call replaces an earlier one; throws
        // InjectionException once the binding is in use.
        UseCustomFactory(typeof(TCustom));
        return this;
    }

    /// <summary>
    /// Binds Create of the one custom factory instance, so state kept in that factory carries over
    /// from one created value to the next.
    /// </summary>
    private protected override void WireCustom(object placeholder, object customFactory) =>
        ((PlaceholderFactory<TValue>)placeholder).Wire(((IFactory<TValue>)customFactory).Create);

    /// <summary>
    /// With no extra arguments, the value's dependencies must come from the container. Make runs
    /// when the delegate is called, not at wiring, so a call after the container is disposed
    /// throws.
    /// </summary>
    private protected override void WireDefault(object placeholder) =>
        ((PlaceholderFactory<TValue>)placeholder).Wire(() => (TValue)Make([]));
}

/// <summary>Configures a factory binding with one parameter.</summary>
public sealed class FactoryBinder<TParam1, TValue> : FactoryBinderBase
{
    internal FactoryBinder(Binding binding)
        : base(binding, typeof(TValue))
    {
    }

    /// <inheritdoc cref="FactoryBinder{TValue}.FromFactory{TCustom}"/>
    public FactoryBinder<TParam1, TValue> FromFactory<TCustom>()
        where TCustom : IFactory<TParam1, TValue>
    {
        UseCustomFactory(typeof(TCustom));
        return this;
    }

    private protected override void WireCustom(object placeholder, object customFactory) =>
        ((PlaceholderFactory<TParam1, TValue>)placeholder).Wire(((IFactory<TParam1, TValue>)customFactory).Create);

    /// <summary>
    /// The argument carries the declared TParam1, not its runtime type, so a null still has a type
    /// to match and a derived object is offered as its declared base.
    /// </summary>
    private protected override void WireDefault(object placeholder) =>
        ((PlaceholderFactory<TParam1, TValue>)placeholder).Wire(
            p1 => (TValue)Make([new(typeof(TParam1), p1)]));
}

/// <summary>Configures a factory binding with two parameters.</summary>
public sealed class FactoryBinder<TParam1, TParam2, TValue> : FactoryBinderBase
{
    internal FactoryBinder(Binding binding)
        : base(binding, typeof(TValue))
    {
    }

    /// <inheritdoc cref="FactoryBinder{TValue}.FromFactory{TCustom}"/>
    public FactoryBinder<TParam1, TParam2, TValue> FromFactory<TCustom>()
        where TCustom : IFactory<TParam1, TParam2, TValue>
    {
        UseCustomFactory(typeof(TCustom));
        return this;
    }

    private protected override void WireCustom(object placeholder, object customFactory) =>
        ((PlaceholderFactory<TParam1, TParam2, TValue>)placeholder).Wire(
            ((IFactory<TParam1, TParam2, TValue>)customFactory).Create);

    /// <summary>
    /// Arguments are listed in parameter order; when TParam1 and TParam2 are the same type, only
    /// that order tells them apart.
    /// </summary>
    private protected override void WireDefault(object placeholder) =>
        ((PlaceholderFactory<TParam1, TParam2, TValue>)placeholder).Wire(
            (p1, p2) => (TValue)Make([new(typeof(TParam1), p1), new(typeof(TParam2), p2)]));
}

/// <summary>Configures a factory binding with three parameters.</summary>
public sealed class FactoryBinder<TParam1, TParam2, TParam3, TValue> : FactoryBinderBase
{
    internal FactoryBinder(Binding binding)
        : base(binding, typeof(TValue))
    {
    }

    /// <inheritdoc cref="FactoryBinder{TValue}.FromFactory{TCustom}"/>
    public FactoryBinder<TParam1, TParam2, TParam3, TValue> FromFactory<TCustom>()
        where TCustom : IFactory<TParam1, TParam2, TParam3, TValue>
    {
        UseCustomFactory(typeof(TCustom));
        return this;
    }

    private protected override void WireCustom(object placeholder, object customFactory) =>
        ((PlaceholderFactory<TParam1, TParam2, TParam3, TValue>)placeholder).Wire(
            ((IFactory<TParam1, TParam2, TParam3, TValue>)customFactory).Create);

    /// <summary>
    /// For int, int and string parameters the list is (int, p1), (int, p2), (string, p3).
    /// </summary>
    private protected override void WireDefault(object placeholder) =>
        ((PlaceholderFactory<TParam1, TParam2, TParam3, TValue>)placeholder).Wire(
            (p1, p2, p3) => (TValue)Make([new(typeof(TParam1), p1), new(typeof(TParam2), p2), new(typeof(TParam3), p3)]));
}
