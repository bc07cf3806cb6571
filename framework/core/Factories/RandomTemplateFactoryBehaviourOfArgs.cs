using Galvor.Core;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// As <see cref="RandomTemplateFactoryBehaviour{T}"/>, giving each product its creation argument
/// before <see cref="TemplateFactoryBase{T}.OnCreate"/>; a product without arguments takes <c>VoidType</c>.
/// </summary>
public abstract class RandomTemplateFactoryBehaviour<TArgs, T> : TemplateFactoryBase<T>
    where T : Component, IFactoryInit<TArgs>
{
    private T[] _prototype = [];

    public T[] Prototypes
    {
        get => _prototype;
        set => SetPrototypes(value);
    }

    public void SetPrototypes(T[] prototypes) => _prototype = prototypes ?? [];

    public T Instantiate(TArgs args)
    {
        var instance = Copy(_prototype.GetRandom());
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }
}
