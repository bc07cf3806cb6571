namespace Galvor.Sdf;

/// <summary>The parameters of importing images as distance-field sprites; a tool that applies them chooses its steps.</summary>
public sealed class GalvorSdfImportConfig
{
    public string importFolder { get; set; } = "Imports/Sdf/";
    public string assetFolder { get; set; } = "Sdf";
    public float alphaCutoff { get; set; } = 0.9f;
    public int expandSize { get; set; } = 32;
    public bool crop { get; set; } = true;
    public int insideDistance { get; set; } = 32;
    public int outsideDistance { get; set; } = 32;
    public int postProcessDistance { get; set; } = 32;
}
