using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Utils;

/// <summary>Makes plain engine copies of loaded templates under a parent.</summary>
public class AddressableAsyncFactory<TAsset>
    where TAsset : Component
{
    private readonly Transform? _parent;
    private readonly TemplateAssetAddressableLoadService<TAsset> _loadService;

    public AddressableAsyncFactory(Transform? parent, TemplateAssetAddressableLoadService<TAsset> loadService)
    {
        ArgumentNullException.ThrowIfNull(loadService);
        _parent = parent;
        _loadService = loadService;
    }

    /// <summary>A new copy of the template's component under the parent, or none when nothing was loaded.</summary>
    public async Promise<TAsset?> CreateAsync(string id)
    {
        var component = await _loadService.Load(id);
        return component is null ? null : SceneObject.Instantiate(component, _parent);
    }
}
