using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Builds its sprite renderer's picture from JPEG bytes at creation: a texture and a centred sprite over all of it, both owned and destroyed with the component.</summary>
public sealed class GalvorSpriteJpg : Behaviour
{
    private byte[]? _jpgTexture;
    private float _pixelsPerUnit = 100f;
    private SpriteRenderer? _spriteRenderer;
    private Texture2D? _texture;
    private Sprite? _sprite;

    public byte[]? JpgTexture
    {
        get => _jpgTexture;
        set => _jpgTexture = value;
    }

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value;
    }

    public Sprite? Sprite => _sprite;

    public void CreateCache() => _spriteRenderer = GetComponent<SpriteRenderer>();

    public void LoadJpg()
    {
        _texture = JpgDecoding.Decode(_jpgTexture, TextureWrapMode.Clamp);
        _sprite = Sprite.Create(_texture, new Rect(0f, 0f, _texture.Width, _texture.Height), new Vector2(0.5f, 0.5f), _pixelsPerUnit);
    }

    public void ApplySprite()
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = _sprite;
        }
    }

    public void ClearJpg()
    {
        _sprite?.Destroy();
        _texture?.Destroy();
        _sprite = null;
        _texture = null;
    }

    /// <summary>The engine destroys textures and sprites at once, so the editor form is the same clear.</summary>
    public void ClearJpgEditor() => ClearJpg();

    public void Show()
    {
        CreateCache();
        ClearJpgEditor();
        LoadJpg();
        ApplySprite();
    }

    protected override void OnCreated()
    {
        CreateCache();
        LoadJpg();
        ApplySprite();
    }

    protected override void OnDestroyed() => ClearJpg();
}
