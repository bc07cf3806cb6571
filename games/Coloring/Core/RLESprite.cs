using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring.Core;

/// <summary>
/// Shows a stored picture block on its object's sprite renderer, optionally with every colour made
/// white (only the alphas kept, for an outline the renderer tints). It owns the texture and sprite it made.
/// </summary>
public sealed class RLESprite : Behaviour
{
    private Texture2D? _texture;
    private Sprite? _sprite;

    public byte[]? RleTexture { get; private set; }

    public bool ReplaceWhiteColor { get; set; }

    public Sprite? Sprite => _sprite;

    protected override void OnCreated() => LoadImage();

    public void SetRLETexture(byte[]? asset)
    {
        RleTexture = asset;
        LoadImage();
    }

    public void LoadImage()
    {
        ClearImage();
        if (RleTexture is not { Length: > 0 } bytes)
        {
            return;
        }

        var image = new RGBAPaletteImage(bytes);
        if (ReplaceWhiteColor)
        {
            image.ReplacePalette(new RGBAColor(255, 255, 255, 255));
        }

        _texture = image.ToTexture();
        _sprite = Sprite.Create(_texture, new Rect(0f, 0f, image.Width, image.Height), new Vector2(0.5f, 0.5f), 100f / image.DownSample);
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = _sprite;
        }
    }

    public void ClearImage()
    {
        ClearSprite();
        _sprite?.Destroy();
        _texture?.Destroy();
        (_sprite, _texture) = (null, null);
    }

    public void ClearSprite()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = null;
        }
    }

    protected override void OnDestroyed()
    {
        _sprite?.Destroy();
        _texture?.Destroy();
    }
}
