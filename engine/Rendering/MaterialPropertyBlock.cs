namespace Tumbli.Engine.Rendering;

/// <summary>
/// Per-renderer property overrides: drawn on top of the renderer's shared material without making
/// a material of its own.
/// </summary>
public sealed class MaterialPropertyBlock : MaterialProperties
{
    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CopyValuesFrom(other);
    }
}
