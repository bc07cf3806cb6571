using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>What a <see cref="GalvorUIJpgImage"/> on the same object shows: the JPEG bytes and the material's texture property that takes them.</summary>
public sealed class GalvorUIJpgImageOptions : Behaviour
{
    private string _texturePropertyName = "_Texture";
    private byte[]? _jpgTexture;
    private bool _hasId;
    private int _texturePropertyId = -1;

    public string TexturePropertyName
    {
        get => _texturePropertyName;
        set
        {
            _texturePropertyName = value;
            _hasId = false;
        }
    }

    /// <summary>The raw bytes of a JPEG file; none shows no picture.</summary>
    public byte[]? JpgTexture
    {
        get => _jpgTexture;
        set => _jpgTexture = value;
    }

    /// <summary>The engine's id of <see cref="TexturePropertyName"/>, looked up at the first use.</summary>
    public int TexturePropertyId
    {
        get
        {
            if (!_hasId)
            {
                _texturePropertyId = Shader.PropertyToID(_texturePropertyName);
                _hasId = true;
            }

            return _texturePropertyId;
        }
    }
}
