namespace Tumbli.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A camera began drawing: the target was cleared as its clear flags say.</summary>
    Clear,

    /// <summary>A textured, tinted rectangle (sprites and their slices).</summary>
    Quad,

    /// <summary>Triangles with per-vertex colours.</summary>
    Mesh,

    /// <summary>Glyph triangles of a text, with the text itself.</summary>
    Text,

    /// <summary>A sprite mask's shape written into the mask.</summary>
    Mask,

    /// <summary>A texture copied into a target through a material.</summary>
    Blit,

    /// <summary>A texture drawn, blended, into a pixel rectangle of a target.</summary>
    Texture,
}
