using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Shows a JPEG on the interface picture of its object (its renderer) through a material of its own: a copy of the
/// picture's assigned material whose texture property (named by the <see cref="GalvorUIJpgImageOptions"/> on the same
/// object) holds the decoded JPEG. It owns the texture and the material copy and destroys them with itself.
/// </summary>
public sealed class GalvorUIJpgImage : Behaviour
{
    private GalvorUIJpgImageOptions? _options;
    private Texture2D? _texture;
    private Material? _materialInstance;
    private Renderer? _image;
    private Material? _material;

    public GalvorUIJpgImageOptions? Options => _options ??= GetComponent<GalvorUIJpgImageOptions>();

    /// <summary>The picture's assigned material, which the rendering material copies; the renderer's own one unless set.</summary>
    public Material? Material
    {
        get => _material ??= Image?.SharedMaterial;
        set
        {
            _material = value;
            DestroyMaterial();
            ApplyMaterial();
        }
    }

    /// <summary>The decoded JPEG, decoded at the first ask; none without JPEG bytes.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (_texture is null && Options?.JpgTexture is { } bytes)
            {
                _texture = JpgDecoding.Decode(bytes, TextureWrapMode.Clamp);
            }

            return _texture;
        }
    }

    /// <summary>The material the picture is drawn with, made on first need.</summary>
    public Material MaterialForRendering => _materialInstance ??= CreateMaterial();

    /// <summary>Decodes the JPEG bytes again into a new texture and hands it to the rendering material; without bytes only the old texture goes.</summary>
    public void ReloadTexture()
    {
        DestroyTexture();
        if (Options?.JpgTexture is null)
        {
            return;
        }

        _ = Texture;
        RefreshMaterial();
    }

    public void RefreshMaterial()
    {
        if (Options is { } options)
        {
            MaterialForRendering.SetTexture(options.TexturePropertyId, Texture);
        }
    }

    /// <summary>A copy of the assigned material with the texture property set to <see cref="Texture"/>.</summary>
    public Material CreateMaterial()
    {
        var source = Material ?? throw new InvalidOperationException($"GalvorUIJpgImage on '{SceneObject.Name}' has no renderer to show its picture.");
        var material = new Material(source) { Name = source.Name + " (JPEG)" };
        if (Options is { } options)
        {
            material.SetTexture(options.TexturePropertyId, Texture);
        }

        return material;
    }

    public void DestroyTexture()
    {
        _texture?.Destroy();
        _texture = null;
    }

    public void DestroyMaterial()
    {
        _materialInstance?.Destroy();
        _materialInstance = null;
    }

    protected override void OnCreated()
    {
        _ = Material;
        ReloadTexture();
        ApplyMaterial();
    }

    protected override void OnDestroyed()
    {
        DestroyTexture();
        DestroyMaterial();
    }

    private Renderer? Image => _image ??= GetComponent<Renderer>();

    private void ApplyMaterial()
    {
        if (Image is { } image && Material is not null)
        {
            image.SharedMaterial = MaterialForRendering;
        }
    }
}
