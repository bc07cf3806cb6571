/*
 * Fixes the asset type to Sprite; updateSprite keeps no handlers of its own but passes them to
 * updateAsset.
 */
using Tumbli.Engine.Rendering;

namespace Galvor.Addressable;

public class SpriteReference : GalvorAssetReference<Sprite>
{
    public SpriteReference(string address)
        : base(address)
    {
    }

    public Sprite? sprite => asset;

    public event Action<Sprite?>? updateSprite
    {
        add => updateAsset += value;
        remove => updateAsset -= value;
    }
}
