using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// Makes an injected copy of template number <c>index</c> modulo the count, so running counters
/// from 0 repeat the list in order; none when there are no templates. Indices start at 0.
/// </summary>
public abstract class IndexedRepeatingTemplateFactoryBehaviour<T> : TemplateFactoryBase<T>
    where T : Component
{
    private T[] _prototype = [];

    public T[] Prototypes
    {
        get => _prototype;
        set => _prototype = value ?? [];
    }

    public T? Instantiate(int index)
    {
        if (_prototype.Length == 0)
        {
            return null;
        }

        var instance = Copy(IndexedTemplate.At(_prototype, index));
        OnCreate(instance);
        return instance;
    }
}
