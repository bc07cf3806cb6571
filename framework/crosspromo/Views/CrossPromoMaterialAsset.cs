using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>A copy of a template material whose "_AddTex" (and main texture) is the given picture; disposing destroys the copy.</summary>
public sealed class CrossPromoMaterialAsset : IDisposable
{
    public static readonly int AddTexId = Shader.PropertyToID("_AddTex");

    public CrossPromoMaterialAsset(Material template, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(texture);
        Material = new Material(template);
        Material.SetTexture(AddTexId, texture);
        Material.MainTexture = texture;
    }

    public Material Material { get; }

    public void Dispose() => Material.Destroy();
}
