using Galvor.Sdf;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring.Core;

/// <summary>The colours of a picture, counted and ordered (the most frequent first after <see cref="Load"/>), with the closest-colour search of the import.</summary>
public sealed class RGBAPalette
{
    private readonly List<RGBAPaletteColor> _sortedColors = [];
    private readonly Dictionary<uint, RGBAPaletteColor> _allColors = [];

    public int Count => _sortedColors.Count;

    /// <summary>Counts every distinct colour of the pixels and orders them by count, highest first.</summary>
    public void Load(IEnumerable<RGBAColor> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _allColors.Clear();
        foreach (var color in colors)
        {
            if (!_allColors.TryGetValue(color.Value, out var entry))
            {
                entry = new RGBAPaletteColor(color.Value);
                _allColors.Add(color.Value, entry);
            }

            entry.Count++;
        }

        _sortedColors.Clear();
        _sortedColors.AddRange(_allColors.Values);

        // Stable among equal counts (first seen first), so an import gives the same palette every time.
        var ordered = _sortedColors.OrderByDescending(c => c.Count).ToList();
        _sortedColors.Clear();
        _sortedColors.AddRange(ordered);
        for (var i = 0; i < _sortedColors.Count; i++)
        {
            _sortedColors[i].Index = i;
        }
    }

    public void AddColor(RGBAColor color)
    {
        if (_allColors.ContainsKey(color.Value))
        {
            return;
        }

        var entry = new RGBAPaletteColor(color.Value) { Index = _sortedColors.Count };
        _sortedColors.Add(entry);
        _allColors.Add(color.Value, entry);
    }

    public RGBAPaletteColor? GetColor(RGBAColor color) => _allColors.GetValueOrDefault(color.Value);

    /// <exception cref="ArgumentOutOfRangeException">The index is beyond the list.</exception>
    public RGBAPaletteColor? GetColor(int index) => index < 0 ? null : _sortedColors[index];

    public int GetColorIndex(RGBAColor color) => GetColor(color)?.Index ?? -1;

    public void FillColors(List<RGBAColor> colors, int count)
    {
        ArgumentNullException.ThrowIfNull(colors);
        for (var i = 0; i < Math.Min(count, Count); i++)
        {
            colors.Add(new RGBAColor(_sortedColors[i].Color));
        }
    }

    /// <summary>Keeps the first <paramref name="count"/> colours.</summary>
    public void Truncate(int count)
    {
        if (Count <= count)
        {
            return;
        }

        foreach (var entry in _sortedColors.Skip(count))
        {
            _allColors.Remove(entry.Color);
        }

        _sortedColors.RemoveRange(count, _sortedColors.Count - count);
    }

    public void SetReplaces(RGBAPalette palette, float range)
    {
        ArgumentNullException.ThrowIfNull(palette);
        foreach (var entry in _sortedColors)
        {
            entry.Replace = palette.FindClosestColor(new RGBAColor(entry.Color), range);
        }
    }

    /// <summary>The closest colour (the latest of equally close ones), or none when it is further than <paramref name="range"/> in 8-bit channel units.</summary>
    public RGBAPaletteColor? FindClosestColor(RGBAColor color, float range)
    {
        RGBAPaletteColor? best = null;
        var bestDistance = float.MaxValue;
        foreach (var entry in _sortedColors)
        {
            var distance = RGBAColor.DistanceSqr(color, new RGBAColor(entry.Color));
            if (distance <= bestDistance)
            {
                (best, bestDistance) = (entry, distance);
            }
        }

        return best is not null && bestDistance <= range * range ? best : null;
    }

    /// <summary>The palette as a grid of swatches, cell row 0 at the top, the ignored colours left out.</summary>
    /// <exception cref="InvalidOperationException">No colour is left to show.</exception>
    public RGBAImage GetImage(int countX, int countY, int sizeX, int sizeY, ICollection<uint>? ignoreList)
    {
        var image = new RGBAImage(sizeX * countX, sizeY * countY);
        var colors = _sortedColors.Where(c => ignoreList is null || !ignoreList.Contains(c.Color))
            .Select(c => new RGBAColor(c.Color).ToColor()).ToList();
        var height = sizeY * countY;
        for (var b = 0; b < countY; b++)
        {
            for (var i = 0; i < countX; i++)
            {
                var n = (b * countX) + i;
                Color color = n < colors.Count ? colors[n] : colors.Count > 0 ? colors[^1] : throw new InvalidOperationException("The palette has no colour to show.");
                for (var j = 0; j < sizeY; j++)
                {
                    for (var x = i * sizeX; x < (i * sizeX) + sizeX; x++)
                    {
                        image[x, height - 1 - ((b * sizeY) + j)] = color;
                    }
                }
            }
        }

        return image;
    }
}
