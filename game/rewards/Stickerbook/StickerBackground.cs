using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// A book's page: its picture decoded from JPEG bytes into a texture of the picture's own size, drawn
/// whole by a sprite over all of it (pivot in the middle, 100 pixels a unit). Texture and sprite
/// are let go with the object.
/// </summary>
public sealed class StickerBackground : Behaviour
{
    private Texture2D? _texture;
    private Sprite? _sprite;

    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The page's size in world units, once loaded.</summary>
    public Vector2 Size => _sprite?.Size ?? Vector2.Zero;

    /// <summary>
    /// Decodes the picture and puts it on the renderer; any earlier one is let go first. Below 1,
    /// <paramref name="drawn"/> shrinks it as <see cref="Show"/> does. False (nothing shown) for bytes
    /// that do not decode.
    /// </summary>
    public bool Load(byte[] jpg, float drawn = 1f)
    {
        ArgumentNullException.ThrowIfNull(jpg);
        if (drawn < 1f)
        {
            return Show(ImageCodec.TryDecode(jpg, out var image, out _) ? Galvor.Content.PictureScale.Shrunk(image!, drawn) : null, drawn);
        }

        Clear();
        _texture = new Texture2D(2, 2) { WrapMode = TextureWrapMode.Clamp };
        if (!_texture.LoadImage(jpg))
        {
            Clear();
            return false;
        }

        _sprite = Sprite.Create(_texture, new Rect(0f, 0f, _texture.Width, _texture.Height), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
        if (SpriteRenderer is { } renderer)
        {
            renderer.Sprite = _sprite;
        }

        return true;
    }

    /// <summary>
    /// Puts an already decoded picture on the renderer, as <see cref="Load"/> does, its pixels
    /// <paramref name="drawn"/> times the picture's own (shrunk for a smaller window) and its size in
    /// the world the same; false (nothing shown) for none.
    /// </summary>
    public bool Show(RgbaImage? image, float drawn = 1f)
    {
        Clear();
        if (image is null)
        {
            return false;
        }

        _texture = Texture2D.FromImage(image);
        _texture.WrapMode = TextureWrapMode.Clamp;
        _sprite = Sprite.Create(_texture, new Rect(0f, 0f, _texture.Width, _texture.Height), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit * Math.Min(drawn, 1f));
        if (SpriteRenderer is { } renderer)
        {
            renderer.Sprite = _sprite;
        }

        return true;
    }

    public void Clear()
    {
        if (SpriteRenderer is { } renderer && EngineObject.IsAlive(renderer))
        {
            renderer.Sprite = null;
        }

        _sprite?.Destroy();
        _texture?.Destroy();
        (_sprite, _texture) = (null, null);
    }

    protected override void OnDestroyed() => Clear();
}
