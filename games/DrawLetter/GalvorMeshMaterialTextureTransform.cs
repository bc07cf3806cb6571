using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduGames.Games.DrawSymbol.Sources.Letter;

/// <summary>
/// Hands the mesh's shader its world-to-local matrix before every draw, so that a texture mapped in
/// the shader follows wherever the letter is placed, scaled or turned.
/// </summary>
public sealed class GalvorMeshMaterialTextureTransform : Behaviour, IWillRenderObject
{
    private int _textureTransformId;
    private MeshRenderer? _renderer;
    private Transform? _transform;

    public string TextureTransformName { get; set; } = "_TextureTransform";

    protected override void OnCreated()
    {
        _transform = Transform;
        _renderer = GetComponent<MeshRenderer>();
        _textureTransformId = Shader.PropertyToID(TextureTransformName);
    }

    public void OnWillRenderObject(Camera camera)
    {
        if (_renderer is null || _transform is null)
        {
            return;
        }

        _renderer.Material.SetMatrix(_textureTransformId, _transform.WorldToLocalMatrix);
    }
}
