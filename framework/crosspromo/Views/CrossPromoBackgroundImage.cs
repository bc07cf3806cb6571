/*
 * Pushes one render texture into up to two targets on each late update; either target may be
 * absent, and subclasses choose another source by overriding TextureOf.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>Feeds the sharp capture to its material's "_AddTex" (and to its sprite renderer) after every frame's updates.</summary>
public class CrossPromoBackgroundImage : Behaviour, ILateUpdate
{
    public static readonly int AddTexId = Shader.PropertyToID("_AddTex");

    private ICrossPromoRenderTextures? _renderTextures;

    public Material? Material { get; set; }

    [Inject]
    public void Inject(ICrossPromoRenderTextures renderTextures) => _renderTextures = renderTextures;

    public void OnLateUpdate()
    {
        // Read again each frame, so a replaced capture is picked up; without injected textures it
        // is null, and null is assigned.
        var texture = TextureOf(_renderTextures);
        if (Material is not null)
        {
            Material.SetTexture(AddTexId, texture);
        }

        if (TryGetComponent<SpriteRenderer>(out var renderer))
        {
            renderer.Material.MainTexture = texture;
        }
    }

    protected virtual RenderTexture? TextureOf(ICrossPromoRenderTextures? textures) => textures?.CaptureRenderTexture;
}
