using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A shader of the fixed set with property values by name. The common names: "_MainTex" (texture),
/// "_Color" (tint, white when unset). Copy one with <c>new Material(other)</c>.
/// </summary>
public sealed class Material : MaterialProperties
{
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";

    private Shader _shader;

    /// <summary>A material of the named shader; an unknown name logs an error and uses "Sprites/Default".</summary>
    public Material(string shaderName)
    {
        ArgumentNullException.ThrowIfNull(shaderName);
        _shader = Resolve(shaderName);
        Name = shaderName;
    }

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy of the shader and every property value.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        CopyValuesFrom(source);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Kept for assets that set it; draw order comes from sorting layers and orders.</summary>
    public int RenderQueue { get; set; } = 3000;

    public bool IsDestroyed { get; private set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Color Color
    {
        get => TryGetProperty(ColorProperty, out var p) ? p.Color : Color.White;
        set => SetColor(ColorProperty, value);
    }

    public void CopyPropertiesFrom(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CopyValuesFrom(other);
    }

    public void Destroy() => IsDestroyed = true;

    public override string ToString() => $"{Name} ({_shader.Name})";

    private static Shader Resolve(string name)
    {
        if (Shader.Find(name) is { } shader)
        {
            return shader;
        }

        Log.Error($"Material: there is no shader \"{name}\"; using \"{Shaders.SpritesDefault}\". Known: {string.Join(", ", Shaders.Names)}.");
        return Shaders.Default;
    }
}
