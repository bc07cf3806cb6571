using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

internal static class JpgDecoding
{
    /// <summary>A texture made 2 × 2 and resized by the decoder; what the decoder leaves for bytes it cannot read stays, and no bytes leave it 2 × 2.</summary>
    public static Texture2D Decode(byte[]? bytes, TextureWrapMode wrapMode)
    {
        var texture = new Texture2D(2, 2) { WrapMode = wrapMode };
        if (bytes is not null)
        {
            texture.LoadImage(bytes);
        }

        return texture;
    }
}
