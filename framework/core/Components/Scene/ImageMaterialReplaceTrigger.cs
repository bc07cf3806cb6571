/*
 * Swaps the renderer's shared material on enabling and, on disabling, writes back the one read at
 * creation, even over a material set elsewhere since.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Core;

/// <summary>Puts a replacement material on the renderer of its object while enabled and its own material back while disabled.</summary>
public sealed class ImageMaterialReplaceTrigger : Behaviour
{
    private Material? _replace;
    private Renderer? _image;
    private Material? _origin;

    public Material? Replace
    {
        get => _replace;
        // Only stored; a value set while enabled shows at the next enabling.
        set => _replace = value;
    }

    protected override void OnCreated()
    {
        _image = GetComponent<Renderer>()
            ?? throw new InvalidOperationException($"ImageMaterialReplaceTrigger on '{SceneObject.Name}' has no renderer.");
        // Must be read before the first swap, or the replacement would be kept as the origin.
        _origin = _image.SharedMaterial;
    }

    protected override void OnEnabled()
    {
        if (_image is not null && _replace is not null)
        {
            _image.SharedMaterial = _replace;
        }
    }

    protected override void OnDisabled()
    {
        // A renderer that had no material at creation keeps the replacement.
        if (_image is not null && _origin is not null)
        {
            _image.SharedMaterial = _origin;
        }
    }
}
