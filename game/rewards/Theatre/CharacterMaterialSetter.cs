using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>
/// Tells a character's renderers where its ground is: each time the setter is enabled, the float
/// "_GroundHeight" of each renderer's own property block takes the setter's world height (the
/// shared material stays as it is).
/// </summary>
public sealed class CharacterMaterialSetter : Behaviour
{
    public static readonly int GroundHeightProperty = Shader.PropertyToID("_GroundHeight");

    private readonly MaterialPropertyBlock _block = new();

    public List<Renderer> Renderers { get; } = [];

    protected override void OnEnabled()
    {
        foreach (var renderer in Renderers)
        {
            renderer.GetPropertyBlock(_block);
            _block.SetFloat(GroundHeightProperty, Transform.Position.Y);
            renderer.SetPropertyBlock(_block);
        }
    }
}
