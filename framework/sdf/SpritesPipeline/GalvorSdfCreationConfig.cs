/*
 * Groups pre-processing steps, distances and a postfix with an import folder and search pattern; a
 * GalvorSdfExpand has no property of its own here but fits in preProcessors.
 */
namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorSdfCreationConfig
{
    public GalvorSdfPreProcessorConfig[] preProcessors { get; set; } = [];
    public int insideDistance { get; set; } = 32;
    public int outsideDistance { get; set; } = 32;
    public int postProcessDistance { get; set; } = 32;
    public string postFix { get; set; } = "Sdf.png";
    public string importFolder { get; set; } = "SdfSprites";
    public string importSearchPattern { get; set; } = "*.png";
}
