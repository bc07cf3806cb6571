using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Addressable;

/// <summary>
/// The providers of assets read from the content files. They differ from the standard provider
/// only in the release: an asset whose last reference went is freed at once instead of waiting for
/// the garbage collector, a sprite together with its texture.
/// </summary>
public abstract class GalvorBundledAssetProvider : ContentProvider
{
    protected GalvorBundledAssetProvider(string group)
        : base(group)
    {
    }

    /// <summary>
    /// Frees an engine asset at once: a sprite's texture first, then the asset itself. Anything that
    /// is not an engine object, and templates (scene objects), are not freed here.
    /// </summary>
    public override void Release(string location, object? asset)
    {
        ArgumentNullException.ThrowIfNull(location);
        switch (asset)
        {
            case SceneObject:
                return;
            case Sprite sprite:
                sprite.Texture.Destroy();
                sprite.Destroy();
                return;
            case Texture texture:
                texture.Destroy();
                return;
        }
    }
}
