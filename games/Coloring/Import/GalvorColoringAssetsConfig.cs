namespace Galvor.Game.Coloring;

/// <summary>The settings of one imported picture: its name, which of its images a re-import removes, and the pipeline it came from.</summary>
public sealed class GalvorColoringAssetsConfig
{
    public const string DefaultAssetName = "_ColoringAssetsConfig";

    public string ColoringName { get; set; } = string.Empty;

    public string ImagesRemovePattern { get; set; } = "*.png";

    public GalvorColoringSdfConfig Sdf { get; set; } = new();

    public GalvorColoringConfig Coloring { get; set; } = new();

    public GalvorColoringImportConfig Import { get; set; } = new();

    public GalvorColoringImportPipeline? MasterConfig { get; set; }
}
