/*
 * Holds an import and an asset folder, with the same defaults as GalvorSdfImportConfig.
 */
namespace Galvor.Sdf;

public sealed class GalvorSvgToSdfImportConfig
{
    public string importFolder { get; set; } = "Imports/Sdf/";
    public string assetFolder { get; set; } = "Sdf";
}
