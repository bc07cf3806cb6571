using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Utils;

/// <summary>Loads templates by id and hands out their <typeparamref name="TAsset"/> component.</summary>
public class TemplateAssetAddressableLoadService<TAsset> : AddressableLoadService<SceneObject>
    where TAsset : Component
{
    public TemplateAssetAddressableLoadService(string pathPattern)
        : base(pathPattern)
    {
    }

    /// <summary>The component of the loaded template; none when the template did not load or has none.</summary>
    public new async Promise<TAsset?> Load(string id)
    {
        var template = await base.Load(id);
        return template?.GetComponent<TAsset>();
    }
}
