using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Addressable;

/// <summary>As <see cref="AddressableTemplateFactory"/>, giving the copy's <typeparamref name="T"/> (none when it has none).</summary>
public class AddressableTemplateFactory<T> : AddressableTemplateFactory
    where T : Component
{
    public new async Promise<T?> InstantiateAsync(string assetName)
    {
        var instance = await base.InstantiateAsync(assetName);
        return instance.GetComponent<T>();
    }
}
