using System.Numerics;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>
/// The run-time state of one picture: an area per palette index, the decoded indexed and outline
/// pictures, and the two 256 × 1 textures the picture's sprites draw through. Filling an area never
/// touches the picture's pixels: it changes four bytes of the palette texture, uploaded at most once
/// a frame and only after a change.
/// </summary>
public sealed class ColoringRuntimeAreas
{
    public const int paletteWidth = 256;

    private readonly List<ColoringRuntimeArea> _areas = [];
    private readonly Dictionary<uint, RGBAColor> _allColors = [];
    private readonly Dictionary<uint, RGBAColor> _ignoreColors = [];
    private readonly Dictionary<int, AreaInfo> _ignoreAreas = [];
    private readonly Dictionary<uint, RGBAColor> _colors = [];
    private readonly List<EngineObject> _createdAssets = [];
    private readonly byte[] _paletteColors = new byte[paletteWidth * 4];
    private readonly byte[] _highlightColors = new byte[paletteWidth * 4];
    private RGBAPaletteImage? _image;
    private RGBAPaletteImage? _outlineImage;

    public IReadOnlyList<ColoringRuntimeArea> Areas => _areas;

    public Sprite? IndexedSprite { get; private set; }

    public Sprite? OutlineSprite { get; private set; }

    public Texture2D? PaletteTexture { get; private set; }

    public Texture2D? HighlightTexture { get; private set; }

    public Texture2D? OutlineTexture { get; private set; }

    /// <summary>How many colours the palette offers.</summary>
    public int ColorsCount => _colors.Count;

    /// <summary>When set, every area's highlight is drawn in this colour instead of its own.</summary>
    public RGBAColor? HighlightColor { get; set; }

    /// <summary>How many times each texture was uploaded: what the frame cost of a fill is made of.</summary>
    public int PaletteUploads { get; private set; }

    public int HighlightUploads { get; private set; }

    public RGBAPaletteImage? Image => _image;

    public RGBAPaletteImage? OutlineImage => _outlineImage;

    /// <summary>Decodes the indexed picture and makes an area per palette index from its record.</summary>
    /// <exception cref="ArgumentException">Fewer records than palette entries, or more than 256 entries.</exception>
    public void Load(byte[] rleBytes, IReadOnlyList<AreaInfo> areas)
    {
        ArgumentNullException.ThrowIfNull(areas);
        var image = new RGBAPaletteImage(rleBytes);
        if (image.ColorsCount > paletteWidth || areas.Count < image.ColorsCount)
        {
            throw new ArgumentException($"The picture has {image.ColorsCount} palette entries and {areas.Count} area records; it needs a record for each, and at most {paletteWidth}.", nameof(areas));
        }

        _image = image;
        _areas.Clear();
        _allColors.Clear();
        for (var i = 0; i < image.ColorsCount; i++)
        {
            var color = image.GetColor(i);
            _areas.Add(new ColoringRuntimeArea(i, color, areas[i]));
            _allColors.TryAdd(color.Value, color);
        }

        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                _areas[image[x, y]].ReportPixel(x, y);
            }
        }

        UpdateColors();
        var indexed = Record(image.ToIndexedTexture());
        IndexedSprite = Record(Sprite.Create(indexed, new Rect(0f, 0f, image.Width, image.Height), new Vector2(0.5f, 0.5f), GetPixelsPerUnit()));
        PaletteTexture = Record(PaletteOf());
        HighlightTexture = Record(PaletteOf());
        UpdatePaletteTexture();
        UpdateHighlightTexture();
    }

    public void LoadOutline(byte[] rleBytes)
    {
        var outline = new RGBAPaletteImage(rleBytes);
        outline.ReplacePalette(new RGBAColor(255, 255, 255, 255));
        _outlineImage = outline;
        OutlineTexture = Record(outline.ToTexture());
        OutlineSprite = Record(Sprite.Create(OutlineTexture, new Rect(0f, 0f, outline.Width, outline.Height), new Vector2(0.5f, 0.5f), GetOutlinePixelsPerUnit()));
    }

    public void SetIgnoreColors(Dictionary<uint, RGBAColor> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        _ignoreColors.Clear();
        foreach (var (key, value) in map)
        {
            _ignoreColors[key] = value;
        }

        UpdateColors();
    }

    public void SetIgnoreAreas(Dictionary<int, AreaInfo> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        _ignoreAreas.Clear();
        foreach (var (key, value) in map)
        {
            _ignoreAreas[key] = value;
        }

        UpdateColors();
    }

    /// <summary>
    /// The colours offered: every palette colour in order of first appearance but the ignore
    /// colours and the colours whose every area is ignored (filled at load), which no tap could finish.
    /// </summary>
    public void UpdateColors()
    {
        _colors.Clear();
        foreach (var (key, color) in _allColors)
        {
            if (!_ignoreColors.ContainsKey(key) && _areas.Any(a => a.Color == color && !_ignoreAreas.ContainsKey(a.Id)))
            {
                _colors.Add(key, color);
            }
        }
    }

    public void ClearAlpha()
    {
        foreach (var area in _areas)
        {
            area.Blend = 0;
        }

        UpdatePaletteTexture();
    }

    public void FillIgnoreAreas()
    {
        foreach (var area in _areas.Where(a => _ignoreAreas.ContainsKey(a.Id)))
        {
            (area.IsFilled, area.Blend) = (true, 255);
        }

        UpdatePaletteTexture();
    }

    public void FillAllAreas()
    {
        foreach (var area in _areas)
        {
            (area.IsFilled, area.Blend) = (true, 255);
        }

        UpdatePaletteTexture();
    }

    public void SetFill(int areaId, bool value, float duration)
    {
        if (areaId < 0)
        {
            return;
        }

        var area = _areas[areaId];
        area.IsFilled = value;
        if (value)
        {
            area.IsHighlighted = false;
            area.TweenHighlight(0, duration);
        }

        area.TweenBlend(value ? (byte)255 : (byte)0, duration);
    }

    public void SetHighlightColor(RGBAColor? color, float duration)
    {
        foreach (var area in _areas)
        {
            area.IsHighlighted = color is { } c && c == area.Color;
            area.TweenHighlight(area.IsHighlighted ? (byte)255 : (byte)0, duration);
        }
    }

    /// <summary>Once a frame: each texture is uploaded when one of its areas changed since the last upload.</summary>
    public void UpdateAreas()
    {
        if (_areas.Exists(a => a.IsBlendDirty))
        {
            UpdatePaletteTexture();
        }

        if (_areas.Exists(a => a.IsHighlightDirty))
        {
            UpdateHighlightTexture();
        }
    }

    public void UpdatePaletteTexture()
    {
        if (PaletteTexture is null)
        {
            return;
        }

        for (var i = 0; i < _areas.Count; i++)
        {
            Texel(_paletteColors, i, _areas[i].BlendedColor);
            _areas[i].IsBlendDirty = false;
        }

        PaletteTexture.LoadRawTextureData(_paletteColors);
        PaletteTexture.Apply(false);
        PaletteUploads++;
    }

    public void UpdateHighlightTexture()
    {
        if (HighlightTexture is null)
        {
            return;
        }

        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            Texel(_highlightColors, i, (HighlightColor ?? area.Color).Blend(area.Highlight));
            area.IsHighlightDirty = false;
        }

        HighlightTexture.LoadRawTextureData(_highlightColors);
        HighlightTexture.Apply(false);
        HighlightUploads++;
    }

    public RGBAColor[] GetColors() => [.. _colors.Values];

    public void GetHighlightedAreas(RGBAColor? color, List<ColoringRuntimeArea> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        if (color is { } c)
        {
            list.AddRange(_areas.Where(a => a.Color == c));
        }
    }

    public bool IsComplete() => _areas.TrueForAll(a => a.IsFilled || _ignoreColors.ContainsKey(a.Color.Value));

    public bool IsColorComplete(RGBAColor color) =>
        _ignoreColors.ContainsKey(color.Value) || _areas.TrueForAll(a => a.Color != color || a.IsFilled);

    /// <summary>Whether the area carries a title: one the child has to fill, not yet filled (an ignored area is filled from the start).</summary>
    public bool AreaTitleEnabled(int id) =>
        id >= 0 && id < _areas.Count && !_ignoreColors.ContainsKey(_areas[id].Color.Value) && !_ignoreAreas.ContainsKey(id) && !_areas[id].IsFilled;

    public float GetPixelsPerUnit() => _image is null ? 0f : 100f / _image.DownSample;

    public float GetOutlinePixelsPerUnit() => _outlineImage is null ? 0f : 100f / _outlineImage.DownSample;

    public Vector2 GetTextPosition(ColoringTextRect textRect)
    {
        ArgumentNullException.ThrowIfNull(textRect);
        return textRect.GetLocalSpriteCenter(_image?.Width ?? 0, _image?.Height ?? 0, GetPixelsPerUnit());
    }

    public Vector2 GetTextSize(ColoringTextRect textRect)
    {
        ArgumentNullException.ThrowIfNull(textRect);
        return textRect.GetLocalSpriteSize(GetPixelsPerUnit());
    }

    /// <summary>
    /// The area id under a point of the picture sprite's local space, or −1 outside the picture. The
    /// pixel is the one the point lies in (rounded down), so a point even less than a pixel left of
    /// or below the picture is outside it and hits nothing.
    /// </summary>
    public int GetAreaId(Vector3 localPoint)
    {
        if (_image is null)
        {
            return -1;
        }

        var ppu = GetPixelsPerUnit();
        var column = (localPoint.X * ppu) + (_image.Width * 0.5f);
        var row = (localPoint.Y * ppu) + (_image.Height * 0.5f);
        if (!float.IsFinite(column) || !float.IsFinite(row))
        {
            return -1;
        }

        var (x, y) = ((int)MathF.Floor(column), (int)MathF.Floor(row));
        return _image.IsPixelInBounds(x, y) ? _image[x, y] : -1;
    }

    public ColoringRuntimeArea? GetArea(int id) => id < 0 || id >= _areas.Count ? null : _areas[id];

    public void DestroyCreatedAssets()
    {
        foreach (var area in _areas)
        {
            area.KillTweens();
        }

        PaletteTexture = null;
        HighlightTexture = null;
        IndexedSprite = null;
        foreach (var asset in _createdAssets)
        {
            switch (asset)
            {
                case Texture texture:
                    texture.Destroy();
                    break;
                case Sprite sprite:
                    sprite.Destroy();
                    break;
            }
        }

        _createdAssets.Clear();
    }

    private static Texture2D PaletteOf() =>
        new(paletteWidth, 1, TextureFormat.ARGB32, false) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };

    private static void Texel(byte[] texels, int i, RGBAColor c)
    {
        (texels[4 * i], texels[(4 * i) + 1], texels[(4 * i) + 2], texels[(4 * i) + 3]) = (c.A, c.R, c.G, c.B);
    }

    private T Record<T>(T asset)
        where T : EngineObject
    {
        _createdAssets.Add(asset);
        return asset;
    }
}
