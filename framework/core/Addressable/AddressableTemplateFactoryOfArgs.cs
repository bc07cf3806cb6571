using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Addressable;

/// <summary>As <see cref="AddressableTemplateFactory{T}"/>, handing the copy its creation argument when it takes one, before the promise ends.</summary>
public class AddressableTemplateFactory<TArgs, T> : AddressableTemplateFactory
    where T : Component
{
    public async Promise<T?> InstantiateAsync(string assetName, TArgs args)
    {
        var instance = await InstantiateAsync(assetName);
        var product = instance.GetComponent<T>();
        if (product is IFactoryInit<TArgs> init)
        {
            init.Init(args);
        }

        return product;
    }
}
