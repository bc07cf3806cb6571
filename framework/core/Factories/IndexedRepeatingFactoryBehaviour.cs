/*
 * Turns a running index into a product: the index wraps round the template list, and the chosen
 * template's copy gets its argument before the creation hook sees it.
 */
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="IndexedRepeatingTemplateFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="TemplateFactoryBase{T}.OnCreate"/>.</summary>
public abstract class IndexedRepeatingFactoryBehaviour<TArgs, T> : TemplateFactoryBase<T>
    where T : Component, IFactoryInit<TArgs>
{
    private T[] _prototype = [];

    public T[] Prototypes
    {
        get => _prototype;
        set => _prototype = value ?? [];
    }

    public T? Instantiate(int index, TArgs args)
    {
        // Comes before the lookup, whose modulo by a zero length would throw; with no templates
        // even a negative index gives null.
        if (_prototype.Length == 0)
        {
            return null;
        }

        var instance = Copy(IndexedTemplate.At(_prototype, index));
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }
}
