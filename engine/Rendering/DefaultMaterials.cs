using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The host's one shared material per shader, used by renderers that were given none. Changing one
/// changes every renderer that uses it, as a shared material should.
/// </summary>
public sealed class DefaultMaterials
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    // One for every shader of the fixed set from the start, so that the first renderer of a kind
    // shown mid-game (a mask appearing) does not make its material in the drawing.
    public DefaultMaterials()
    {
        foreach (var name in Shaders.Names)
        {
            _materials[name] = new Material(name);
        }
    }

    /// <summary>A plain copy for blits without a material; never handed to game code.</summary>
    internal static Material ForBlit { get; } = new(Shaders.SpritesDefault);

    public Material For(string shaderName)
    {
        if (!_materials.TryGetValue(shaderName, out var material))
        {
            material = new Material(shaderName);
            _materials[shaderName] = material;
        }

        return material;
    }

    public static DefaultMaterials Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<DefaultMaterials>(out var materials))
        {
            materials = new DefaultMaterials();
            host.Services.Set(materials);
        }

        return materials;
    }
}
