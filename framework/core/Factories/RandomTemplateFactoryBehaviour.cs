using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>Makes an injected copy of a template picked with the engine's uniform random; the templates may be replaced at run time.</summary>
public abstract class RandomTemplateFactoryBehaviour<T> : TemplateFactoryBase<T>
    where T : Component
{
    private T[] _prototype = [];

    public T[] Prototypes
    {
        get => _prototype;
        set => SetPrototypes(value);
    }

    public void SetPrototypes(T[] prototypes) => _prototype = prototypes ?? [];

    /// <summary>A copy of a random template; with no templates there is nothing to copy, which is an error.</summary>
    public T Instantiate()
    {
        var instance = Copy(_prototype.GetRandom());
        OnCreate(instance);
        return instance;
    }
}
