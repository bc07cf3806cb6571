using System.Numerics;
using Raylib_cs;
using Tumbli.Engine.Mathematics;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// The yardstick of the rendering benchmark: the same quads drawn by a bare Raylib loop (one
/// DrawTexturePro per quad, no scene, no sorting), in the window that is open. Kept here because only
/// the engine may call Raylib.
/// </summary>
internal sealed class RaylibQuadLoop : IDisposable
{
    private readonly Raylib_cs.Texture2D[] _textures;
    private readonly IReadOnlyList<ScreenQuad> _quads;
    private readonly Raylib_cs.Color _background;

    public RaylibQuadLoop(IReadOnlyList<Texture2D> textures, IReadOnlyList<ScreenQuad> quads, Mathematics.Color background)
    {
        _quads = quads;
        var bg = background.ToColor32();
        _background = new Raylib_cs.Color(bg.R, bg.G, bg.B, bg.A);
        _textures = new Raylib_cs.Texture2D[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            var image = textures[i].ToImage();
            unsafe
            {
                fixed (byte* pixels = image.Pixels)
                {
                    var raylibImage = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    _textures[i] = Rl.LoadTextureFromImage(raylibImage);
                }
            }
        }
    }

    /// <summary>One quad in screen pixels (y-down) with its texture index and tint.</summary>
    internal readonly record struct ScreenQuad(int Texture, Mathematics.Rect Destination, Color32 Tint);

    /// <summary>Draws and shows one frame of every quad.</summary>
    public void DrawFrame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(_background);
        foreach (var quad in _quads)
        {
            var texture = _textures[quad.Texture];
            var d = quad.Destination;
            Rl.DrawTexturePro(
                texture,
                new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(d.X, d.Y, d.Width, d.Height),
                Vector2.Zero,
                0f,
                new Raylib_cs.Color(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A));
        }

        Rl.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            Rl.UnloadTexture(texture);
        }
    }
}
