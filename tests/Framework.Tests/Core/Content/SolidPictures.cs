using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>
/// Pictures under "Pictures/" of one colour (0, 128, 255), <see cref="Side"/> pixels square when
/// loaded, as sprites or textures, each with a way back to its pixels that counts its uses.
/// </summary>
internal sealed class SolidPictures() : ContentProvider("Pictures")
{
    public static readonly Color32 Colour = new(0, 128, 255);

    public Dictionary<string, int> Reloads { get; } = [];

    public int Side { get; set; } = 2;

    public override object Load(string address, Type assetType)
    {
        Reloads[address] = 0;
        var side = Side;
        var texture = Texture2D.FromImage(Solid(side));
        texture.DropPixelsOnceUploaded(() =>
        {
            Reloads[address]++;
            return Solid(side);
        });
        return assetType == typeof(Sprite) ? Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 100f) : texture;
    }

    private static RgbaImage Solid(int side)
    {
        var bytes = new byte[side * side * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (Colour.R, Colour.G, Colour.B, Colour.A);
        }

        return new RgbaImage(side, side, bytes);
    }
}
