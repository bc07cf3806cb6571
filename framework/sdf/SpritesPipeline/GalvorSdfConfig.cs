/*
 * Groups the pre-processing steps, an expand step kept apart from them and null unless set, the
 * distances and a postfix.
 */
namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorSdfConfig
{
    public GalvorSdfPreProcessorConfig[] PreProcessors { get; set; } = [];
    public GalvorSdfExpand? ExpandProcessor { get; set; }
    public int InsideDistance { get; set; } = 32;
    public int OutsideDistance { get; set; } = 32;
    public int PostProcessDistance { get; set; } = 32;
    public string PostFix { get; set; } = "Sdf.png";
}
