using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>Gives its sprite's own material the object's world-to-local matrix just before each render, so the shader can map world positions into the object's space.</summary>
public sealed class GalvorSpriteMaterialTextureTransform : Behaviour, IBeforeRender
{
    private string _textureTransformName = "_TextureTransform";
    private SpriteRenderer? _spriteRenderer;
    private Transform? _transform;
    private int _textureTransformId;

    public string TextureTransformName
    {
        get => _textureTransformName;
        set => _textureTransformName = value;
    }

    public void CreateCache()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _transform = Transform;
        _textureTransformId = Shader.PropertyToID(_textureTransformName);
    }

    public void OnBeforeRender()
    {
        if (_spriteRenderer is not null && _transform is not null)
        {
            _spriteRenderer.Material.SetMatrix(_textureTransformId, _transform.WorldToLocalMatrix);
        }
    }

    protected override void OnCreated() => CreateCache();
}
