using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Decodes JPEG bytes into a texture it owns and hands it to its sprite's own material just before each render, as a second texture for the shader.</summary>
public sealed class GalvorSpriteAdditionalJpgTexture : Behaviour, IBeforeRender
{
    private string _texturePropertyName = "_Texture";
    private byte[]? _jpgTexture;
    private SpriteRenderer? _spriteRenderer;
    private int _texturePropertyId;
    private Texture2D? _texture;

    public string TexturePropertyName
    {
        get => _texturePropertyName;
        set => _texturePropertyName = value;
    }

    /// <summary>The raw bytes of a JPEG file.</summary>
    public byte[]? JpgTexture
    {
        get => _jpgTexture;
        set => _jpgTexture = value;
    }

    public Texture2D? Texture => _texture;

    public void CreateCache()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _texturePropertyId = Shader.PropertyToID(_texturePropertyName);
        _texture?.Destroy();
        _texture = JpgDecoding.Decode(_jpgTexture, TextureWrapMode.Clamp);
    }

    public void OnBeforeRender() => _spriteRenderer?.Material.SetTexture(_texturePropertyId, _texture);

    protected override void OnCreated() => CreateCache();

    protected override void OnDestroyed()
    {
        _texture?.Destroy();
        _texture = null;
    }
}
