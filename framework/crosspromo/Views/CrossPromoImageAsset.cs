using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>A picture decoded from its JPEG bytes into a texture of its own size, with a sprite over the whole texture; disposing destroys both.</summary>
public sealed class CrossPromoImageAsset : IDisposable
{
    public CrossPromoImageAsset(byte[]? jpeg)
    {
        Texture = new Texture2D(Texture2D.PlaceholderSize, Texture2D.PlaceholderSize) { Name = "CrossPromoPicture" };
        Texture.LoadImage(jpeg);
        Sprite = Sprite.Create(Texture);
    }

    public Texture2D Texture { get; }

    public Sprite Sprite { get; }

    public void Dispose()
    {
        Sprite.Destroy();
        Texture.Destroy();
    }
}
