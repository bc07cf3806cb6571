namespace Tumbli.Engine.Rendering;

/// <summary>
/// One of the fixed set of shaders (see <see cref="Shaders"/>), addressed by name. The GLSL source
/// of each lives in the Raylib backend's embedded resources; the recording backend only keeps the name.
/// </summary>
public sealed class Shader
{
    private Shader(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The shader of that name, or null when the fixed set has none.</summary>
    public static Shader? Find(string name) => Shaders.TryGet(name, out var shader) ? shader : null;

    internal static Shader Create(string name) => new(name);

    public override string ToString() => Name;
}
