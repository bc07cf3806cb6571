/*
 * Holds the numbers, names and colour tables an import works from. GalvorColoringImportConfig
 * turns a picture's name into paths by filling a pattern and joining it to ProjectFolder and
 * ImportFolder, so these must be set before a path is asked for. GalvorColoringArea and
 * GalvorColoringPalette describe a picture's areas and colours: areas are found by id, colours by
 * position or by value.
 */
using System.Globalization;
using System.Numerics;
using MiniGames.Games.Coloring;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring;

/// <summary>The parameters of the import's area and outline steps.</summary>
public sealed class GalvorColoringConfig
{
    /// <summary>
    /// Must be zero or more if handed to ContourTracer.Trace, whose gap is unsigned.
    /// </summary>
    public int GapLength { get; set; } = 3;

    public float Product { get; set; } = 0.99f;

    public float Threshold { get; set; } = 0.5f;

    public float Tolerance { get; set; } = 0.5f;

    public List<Color> IgnoreColors { get; set; } = [];

    public List<Color> DecorColors { get; set; } = [Color.White];

    public Color ContourColor { get; set; } = Color.Black;

    public int DownSampleRate { get; set; } = 2;

    public int OutlineDownSampleRate { get; set; } = 2;

    public int MaskDownSampleRate { get; set; } = 2;

    /// <summary>
    /// As the expand count of PixelsGraph.BuildAreas this is a number of passes of one pixel each,
    /// so 4 lets an area reach four pixels into contours and its neighbours.
    /// </summary>
    public int ExpandAreas { get; set; } = 4;

    /// <summary>
    /// PixelsGraph compares each channel on a 0 to 255 scale and needs every difference below this:
    /// with 16, a difference of 15 is the same colour and 17 another.
    /// </summary>
    public int CollapsePaletteEps { get; set; } = 16;

    public int MajorColorLimit { get; set; } = 128;

    public int SquareLimit { get; set; } = 16;

    public int LineLimit { get; set; } = 4;

    /// <summary>
    /// As the cutoff of a PixelsGraph, 0.99 admits an alpha byte of 253 (0.992) and shuts out 252
    /// (0.988).
    /// </summary>
    public float AlphaCutOff { get; set; } = 0.99f;
}

/// <summary>The names of an import's folders and files.</summary>
public sealed class GalvorColoringImportConfig
{
    /// <summary>
    /// Keep it relative: Path.Combine drops ProjectFolder when this path is rooted.
    /// </summary>
    public string ImportFolder { get; set; } = "Imports/Minigames/Coloring/";

    public string ColoringFileNameFormat { get; set; } = "{0}.png";

    public string PaletteFileNameFormat { get; set; } = "{0}Palette.png";

    public string OutlineFileNameFormat { get; set; } = "{0}Outline.png";

    public string FullColorFileNameFormat { get; set; } = "{0}Full.png";

    /// <summary>
    /// This name has no placeholder for the picture, so two pictures' results need separate folders
    /// to stay apart.
    /// </summary>
    public string ResultOutlineName { get; set; } = "outline_sdf.png";

    public string ResultFullColorName { get; set; } = "full.bytes";

    public string ResultMaskName { get; set; } = "mask_sdf.png";

    public string ResultPaletteConfigFileName { get; set; } = "Palette.asset";

    public string ResultAreasConfigFileName { get; set; } = "Areas.asset";

    public string ResultAreasFolderName { get; set; } = "Pars";

    /// <summary>
    /// The placeholders are filled in the order area, group, colour; an index above 2 makes
    /// FormatAreaName throw.
    /// </summary>
    public string ResultAreaFileNameFormat { get; set; } = "{0}_g{1}_color{2}.png";

    public string ColorNameFormat { get; set; } = "color{0}";

    public string ResultAreasAtlasFileName { get; set; } = "Pars.spriteatlas";

    public bool CreateOutline { get; set; }

    public bool CreateAtlas { get; set; }

    public bool CreateSdf { get; set; }

    /// <summary>
    /// The format and path methods here do not consult these rules; a caller wanting converted
    /// names applies them itself.
    /// </summary>
    public GalvorColoringNamingRulesBase? NamingRules { get; set; }

    /// <summary>The folder the import folder lies under; an empty path when there is none.</summary>
    public string ProjectFolder { get; set; } = "";

    /// <summary>
    /// The invariant culture keeps names the same on every machine; by default area 3, group 1,
    /// colour 7 gives "3_g1_color7.png".
    /// </summary>
    public string FormatAreaName(int areaId, int groupId, int colorId) => string.Format(CultureInfo.InvariantCulture, ResultAreaFileNameFormat, areaId, groupId, colorId);

    public string FormatColorName(int colorId) => string.Format(CultureInfo.InvariantCulture, ColorNameFormat, colorId);

    /// <summary>The names of the import folder's sub-folders, one a picture.</summary>
    public string[] GetImportColoringNames()
    {
        var folder = Path.Combine(ProjectFolder, ImportFolder);
        // A missing folder gives an empty array instead of an exception. Ordinal order does not
        // depend on the culture and puts "Zoo" before "ant".
        return Directory.Exists(folder) ? [.. Directory.GetDirectories(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!] : [];
    }

    /// <summary>
    /// The picture's name serves twice, as folder and in the file name: "Cat" with "{0}Palette.png"
    /// ends in Cat/CatPalette.png. Whether the file exists is not checked.
    /// </summary>
    public string GetImportPath(string coloringName, string fileNameFormat) =>
        Path.Combine(ProjectFolder, ImportFolder, coloringName, string.Format(CultureInfo.InvariantCulture, fileNameFormat, coloringName));

    public string GetImportColoringPath(string coloringName) => GetImportPath(coloringName, ColoringFileNameFormat);

    public string GetImportPalettePath(string coloringName) => GetImportPath(coloringName, PaletteFileNameFormat);

    public string GetImportOutlinePath(string coloringName) => GetImportPath(coloringName, OutlineFileNameFormat);

    public string GetImportFullColorPath(string coloringName) => GetImportPath(coloringName, FullColorFileNameFormat);
}

/// <summary>The names a default import keeps as they are.</summary>
public sealed class GalvorColoringDefaultNamingRules : GalvorColoringNamingRulesBase
{
    public override string ConvertDirectoryName(string value) => value;

    public override string ConvertFileName(string value) => value;
}

/// <summary>A box of an area's description: centre and size.</summary>
public sealed record GalvorColoringAreaBounds(Vector2 Center, Vector2 Size);

/// <summary>An area of a texture-palette picture's description.</summary>
public sealed class GalvorColoringArea(int id, int groupId, int colorId, string fileName, GalvorColoringAreaBounds? originBounds)
{
    /// <summary>
    /// Runs the primary constructor first, then fills the two properties that stay settable; Clone
    /// relies on it to carry them over.
    /// </summary>
    public GalvorColoringArea(int id, int groupId, int colorId, string fileName, GalvorColoringAreaBounds? originBounds, Sprite? sprite, GalvorColoringAreaBounds? textBounds)
        : this(id, groupId, colorId, fileName, originBounds) => (Sprite, TextBounds) = (sprite, textBounds);

    public int Id { get; } = id;

    public int GroupId { get; } = groupId;

    public int ColorId { get; } = colorId;

    public string FileName { get; } = fileName;

    public Sprite? Sprite { get; set; }

    public GalvorColoringAreaBounds? OriginBounds { get; } = originBounds;

    public GalvorColoringAreaBounds? TextBounds { get; set; }

    /// <summary>A copy of every field; the bounds objects are shared.</summary>
    public GalvorColoringArea Clone() => new(Id, GroupId, ColorId, FileName, OriginBounds, Sprite, TextBounds);
}

/// <summary>The areas of a texture-palette picture's description.</summary>
public sealed class GalvorColoringAreasConfig
{
    public List<GalvorColoringArea> Areas { get; set; } = [];

    /// <summary>
    /// Searches from the front: of areas sharing an id the first is returned, and null when none
    /// has it.
    /// </summary>
    public GalvorColoringArea? GetById(int id) => Areas.Find(a => a.Id == id);
}

/// <summary>A colour of a picture's palette description.</summary>
public sealed record ColorInfo(string Name, Color Color, bool IsDecor);

/// <summary>The named colours of a picture.</summary>
public sealed class GalvorColoringPalette
{
    /// <summary>The engine's colour equality: a squared RGBA distance below this.</summary>
    public const float Equality = 9.99999944e-11f;

    /// <summary>
    /// Position is the index the members below take, so inserting or reordering entries shifts it.
    /// Lookup by colour is strict: one 8-bit step in a channel is about 1.5e-5 when squared, far
    /// above Equality.
    /// </summary>
    public List<ColorInfo> Colors { get; set; } = [];

    public int Count => Colors.Count;

    /// <summary>
    /// Throws for an index outside the list, so a −1 from the lookup by colour has to be caught
    /// before it is used here.
    /// </summary>
    public Color this[int index] => Colors[index].Color;

    /// <summary>The first entry equal to the colour (up to float noise), else −1.</summary>
    public int this[Color color] => Colors.FindIndex(c => Vector4.DistanceSquared(new Vector4(c.Color.R, c.Color.G, c.Color.B, c.Color.A), new Vector4(color.R, color.G, color.B, color.A)) < Equality);

    public string GetColorName(int index) => Colors[index].Name;

    public bool IsDecor(int index) => Colors[index].IsDecor;
}
