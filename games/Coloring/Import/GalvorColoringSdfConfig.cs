using Galvor.Fx.Sprites.SdfPipeline;

namespace Galvor.Game.Coloring;

/// <summary>The distance-field step of an import: its pre-processors and its three distances, in pixels.</summary>
public sealed class GalvorColoringSdfConfig
{
    public GalvorSdfExpand? Expand { get; set; }

    public GalvorFillTransparentColor? FillTransparent { get; set; }

    public int InsideDistance { get; set; } = 32;

    public int OutsideDistance { get; set; } = 32;

    public int PostProcessDistance { get; set; } = 32;
}
