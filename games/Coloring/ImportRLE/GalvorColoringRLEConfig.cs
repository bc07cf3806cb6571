using Galvor.Game.Coloring.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring.ImportRLE;

/// <summary>
/// One coloring picture as the import made it: the indexed picture block (palette index i is area
/// i, its colour the area's target), the outline block, one area record per palette index and the
/// colours that are not offered for colouring.
/// </summary>
public sealed class GalvorColoringRLEConfig
{
    private readonly Dictionary<uint, RGBAColor> _ignoreColorsMap = [];
    private readonly Dictionary<int, AreaInfo> _ignoreAreasMap = [];

    public GalvorColoringRLEConfig(byte[] coloring, byte[] outline, IReadOnlyList<AreaInfo> areas, IReadOnlyList<Color> ignoreColors)
    {
        Coloring = coloring ?? throw new ArgumentNullException(nameof(coloring));
        Outline = outline ?? throw new ArgumentNullException(nameof(outline));
        Areas = areas ?? throw new ArgumentNullException(nameof(areas));
        IgnoreColors = ignoreColors ?? throw new ArgumentNullException(nameof(ignoreColors));
    }

    /// <summary>The name it was loaded under.</summary>
    public string Name { get; init; } = "";

    public byte[] Coloring { get; }

    public byte[] Outline { get; }

    public IReadOnlyList<AreaInfo> Areas { get; }

    public IReadOnlyList<Color> IgnoreColors { get; }

    /// <summary>The packed ignore colours, rebuilt on every call; the config's own map.</summary>
    /// <exception cref="ArgumentException">Two ignore colours pack to the same value.</exception>
    public Dictionary<uint, RGBAColor> GetIgnoreColorsMap()
    {
        _ignoreColorsMap.Clear();
        foreach (var color in IgnoreColors)
        {
            var packed = new RGBAColor(color);
            _ignoreColorsMap.Add(packed.Value, packed);
        }

        return _ignoreColorsMap;
    }

    /// <summary>
    /// The areas not offered: at most <paramref name="minSize"/> wide or high, too thin for a finger
    /// everywhere (every title box of the area at most that on its shorter side: a sliver along the
    /// outline, however long), or of an ignore colour; the config's own map.
    /// </summary>
    /// <exception cref="ArgumentException">Two areas have one id, or two ignore colours pack alike.</exception>
    public Dictionary<int, AreaInfo> GetIgnoreAreasMap((int X, int Y) minSize)
    {
        _ignoreAreasMap.Clear();
        var colors = GetIgnoreColorsMap();
        foreach (var area in Areas)
        {
            var thin = area.TextBounds.Count > 0 && area.TextBounds.All(b => b.Rect.Width <= minSize.X || b.Rect.Height <= minSize.Y);
            if (area.Bounds.Width <= minSize.X || area.Bounds.Height <= minSize.Y || thin || colors.ContainsKey(new RGBAColor(area.Color).Value))
            {
                _ignoreAreasMap.Add(area.Id, area);
            }
        }

        return _ignoreAreasMap;
    }
}
