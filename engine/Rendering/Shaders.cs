namespace Tumbli.Engine.Rendering;

/// <summary>The names of the fixed set of shaders.</summary>
public static class Shaders
{
    /// <summary>Texture times tint (the sprite colour and the material's _Color).</summary>
    public const string SpritesDefault = "Sprites/Default";

    /// <summary>Per-vertex colours times texture times tint, for meshes.</summary>
    public const string SpritesVertexColor = "Sprites/VertexColor";

    /// <summary>Glyphs from an alpha atlas with face colour and an outline (_OutlineColor, _OutlineWidth).</summary>
    public const string TextDefault = "Text/Default";

    /// <summary>Writes the mask used by masked sprites; keeps pixels whose alpha passes _Cutoff.</summary>
    public const string MasksStencil = "Masks/Stencil";

    /// <summary>
    /// One pass of a separable blur of the source along (_DirectionX, _DirectionY), _BlurScale texels
    /// per step; blit through it along x and then along y.
    /// </summary>
    public const string EffectsBlur = "Effects/Blur";

    /// <summary>The texture _AddTex laid over the camera's whole view, times texture and tint: a captured picture of the screen behind a layer.</summary>
    public const string EffectsViewTexture = "Effects/ViewTexture";

    /// <summary>
    /// Two cells of a grid atlas mixed by _Amount, times tint: the sprite spans the whole atlas and
    /// _Frames holds the cells (column, row from the top) in xy and zw; _GridSize cells a side (4 unset).
    /// </summary>
    public const string SpritesGridMix = "Sprites/GridMix";

    /// <summary>
    /// The texture _FillTexture times per-vertex colours times tint, its alpha times _MaskAlpha (set it:
    /// an unset float reads 0 and hides everything): a picture revealed or rubbed away vertex by vertex.
    /// </summary>
    public const string SpritesFillTexture = "Sprites/FillTexture";

    /// <summary>The texture of a <see cref="SpritesFillTexture"/> material.</summary>
    public const string FillTextureProperty = "_FillTexture";

    /// <summary>The overall opacity of a <see cref="SpritesFillTexture"/> material.</summary>
    public const string MaskAlphaProperty = "_MaskAlpha";

    /// <summary>
    /// Text filled from the bottom band by band: below _FillLevel (0..1 of the text's height) the face takes
    /// the colour of its band, a row of _FaceTex each (row 0 the lowest), above it the text's own colour.
    /// _FillSpace takes world positions to the text's fill space (y 0 at the bottom of its ink, 1 at the top);
    /// whoever moves the text keeps it current.
    /// </summary>
    public const string TextBandFill = "Text/BandFill";

    /// <summary>The band colours of a <see cref="TextBandFill"/> material, a row per band.</summary>
    public const string FaceTextureProperty = "_FaceTex";

    /// <summary>How much of a <see cref="TextBandFill"/> text shows its bands, 0 to 1 from the bottom.</summary>
    public const string FillLevelProperty = "_FillLevel";

    /// <summary>The world-to-fill-space matrix of a <see cref="TextBandFill"/> material.</summary>
    public const string FillSpaceProperty = "_FillSpace";

    /// <summary>
    /// A palettised picture: the texture's alpha is a palette index per pixel (i as i/255, point-filtered)
    /// and texel i of the 256 × 1 texture _Palette the colour drawn for it, times tint.
    /// </summary>
    public const string SpritesPalette = "Sprites/Palette";

    /// <summary>The 256 × 1 colours of a <see cref="SpritesPalette"/> material, texel i for index i.</summary>
    public const string PaletteProperty = "_Palette";

    private static readonly Dictionary<string, Shader> s_all = new(StringComparer.Ordinal)
    {
        [SpritesDefault] = Shader.Create(SpritesDefault),
        [SpritesVertexColor] = Shader.Create(SpritesVertexColor),
        [TextDefault] = Shader.Create(TextDefault),
        [MasksStencil] = Shader.Create(MasksStencil),
        [EffectsBlur] = Shader.Create(EffectsBlur),
        [EffectsViewTexture] = Shader.Create(EffectsViewTexture),
        [SpritesGridMix] = Shader.Create(SpritesGridMix),
        [SpritesFillTexture] = Shader.Create(SpritesFillTexture),
        [TextBandFill] = Shader.Create(TextBandFill),
        [SpritesPalette] = Shader.Create(SpritesPalette),
    };

    public static IEnumerable<string> Names => s_all.Keys;

    public static Shader Default => s_all[SpritesDefault];

    internal static bool TryGet(string name, out Shader shader) => s_all.TryGetValue(name, out shader!);
}
