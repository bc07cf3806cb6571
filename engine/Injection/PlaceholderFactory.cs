namespace Tumbli.Engine.Injection;

/// <summary>
/// A factory that game code derives from and binds with <see cref="Container.BindFactory{TValue, TFactory}"/>.
/// The binding decides how values are made: through the container by default, or by a custom
/// factory; code that creates things depends only on the derived factory type.
/// </summary>
public class PlaceholderFactory<TValue> : IFactory<TValue>
{
    private Func<TValue>? _create;

    public virtual TValue Create() => (_create ?? throw NotBound())();

    internal void Wire(Func<TValue> create) => _create = create;

    private protected InjectionException NotBound() =>
        new($"{TypeNames.Of(GetType())} was not made by a factory binding; bind it with BindFactory.");
}

/// <inheritdoc cref="PlaceholderFactory{TValue}"/>
public class PlaceholderFactory<TParam1, TValue> : IFactory<TParam1, TValue>
{
    private Func<TParam1, TValue>? _create;

    public virtual TValue Create(TParam1 param1) => (_create ?? throw NotBound())(param1);

    internal void Wire(Func<TParam1, TValue> create) => _create = create;

    private protected InjectionException NotBound() =>
        new($"{TypeNames.Of(GetType())} was not made by a factory binding; bind it with BindFactory.");
}

/// <inheritdoc cref="PlaceholderFactory{TValue}"/>
public class PlaceholderFactory<TParam1, TParam2, TValue> : IFactory<TParam1, TParam2, TValue>
{
    private Func<TParam1, TParam2, TValue>? _create;

    public virtual TValue Create(TParam1 param1, TParam2 param2) => (_create ?? throw NotBound())(param1, param2);

    internal void Wire(Func<TParam1, TParam2, TValue> create) => _create = create;

    private protected InjectionException NotBound() =>
        new($"{TypeNames.Of(GetType())} was not made by a factory binding; bind it with BindFactory.");
}

/// <inheritdoc cref="PlaceholderFactory{TValue}"/>
public class PlaceholderFactory<TParam1, TParam2, TParam3, TValue> : IFactory<TParam1, TParam2, TParam3, TValue>
{
    private Func<TParam1, TParam2, TParam3, TValue>? _create;

    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3) =>
        (_create ?? throw NotBound())(param1, param2, param3);

    internal void Wire(Func<TParam1, TParam2, TParam3, TValue> create) => _create = create;

    private protected InjectionException NotBound() =>
        new($"{TypeNames.Of(GetType())} was not made by a factory binding; bind it with BindFactory.");
}
