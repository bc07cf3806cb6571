using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Base of the textures a renderer can sample. Texture coordinates are y-up: pixel (0, 0) is the
/// lower-left corner, as in the world. A destroyed texture compares equal to null.
/// </summary>
public abstract class Texture : EngineObject
{
    private string _name = "";

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public abstract int Width { get; }

    public abstract int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Rises on every change the backend must upload again (pixels applied, size, filter).</summary>
    internal int Version { get; set; } = 1;

    /// <summary>The backend that holds a GPU copy of this texture, if any.</summary>
    internal IRenderBackend? Owner { get; set; }

    /// <summary>The backend's handle of its GPU copy.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>Frees the GPU copy and marks the texture gone.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Owner?.ReleaseTexture(this);
        Owner = null;
        BackendHandle = null;
        IsDestroyed = true;
    }
}
