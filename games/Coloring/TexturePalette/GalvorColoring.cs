using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring;

/// <summary>An area of a texture-palette picture: its id (its index) and its colour.</summary>
public sealed record GalvorSImpleColoringArea(int Id, Color Color);

/// <summary>
/// A picture coloured through a palette texture: a grid of area indices (0 the background) and a
/// colour per area. Shown as an index texture whose colours come from a 256 × 1 palette texture,
/// so colouring an area changes one texel. It keeps what it made, to destroy it together.
/// </summary>
public sealed class GalvorColoring
{
    private readonly List<Sprite> _createdSprites = [];
    private readonly List<Texture2D> _createdTextures = [];
    private byte[] _pixels = new byte[512 * 512];
    private GalvorSImpleColoringArea[] _areas = [];

    public int Width { get; private set; } = 512;

    public int Height { get; private set; } = 512;

    public IReadOnlyList<GalvorSImpleColoringArea> Areas => _areas;

    public int CreatedCount => _createdSprites.Count + _createdTextures.Count;

    /// <summary>Stores the picture; with more than 255 colours the indices stay as they were.</summary>
    public void SetImage(int width, int height, int[,] pixels, IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentNullException.ThrowIfNull(colors);
        (Width, Height) = (width, height);
        if (colors.Count <= 255)
        {
            _pixels = new byte[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    _pixels[(y * width) + x] = (byte)pixels[x, y];
                }
            }
        }

        _areas = [.. colors.Select((c, i) => new GalvorSImpleColoringArea(i, c))];
    }

    public Palette CreatePalette()
    {
        var palette = new Palette([.. _areas.Select(a => a.Color.ToColor32())]);
        _createdTextures.Add(palette.Texture);
        return palette;
    }

    public Texture2D CreatePaletteTexture()
    {
        var texture = Record(new Texture2D(Palette.Width, 1, TextureFormat.ARGB32, false) { FilterMode = FilterMode.Point });
        var colors = new Color32[Palette.Width];
        foreach (var area in _areas.Take(Palette.Width))
        {
            colors[area.Id] = area.Color.ToColor32();
        }

        texture.SetPixels32(colors);
        texture.Apply(false);
        return texture;
    }

    public Texture2D CreateIndexedTexture()
    {
        var texture = Record(new Texture2D(Width, Height, TextureFormat.Alpha8, false) { FilterMode = FilterMode.Point });
        texture.LoadRawTextureData(_pixels);
        texture.Apply(false);
        return texture;
    }

    public Texture2D CreateFullColorTexture()
    {
        var texture = Record(new Texture2D(Width, Height, TextureFormat.ARGB32, false) { FilterMode = FilterMode.Point });
        texture.SetPixels32([.. _pixels.Select(p => _areas[p].Color.ToColor32())]);
        texture.Apply(false);
        return texture;
    }

    public Sprite CreateCreateIndexedSprite() => Record(SpriteOver(CreateIndexedTexture()));

    public Sprite CreateFullColorSprite() => Record(SpriteOver(CreateFullColorTexture()));

    public void DestroyCreatedAssets()
    {
        _createdTextures.ForEach(t => t.Destroy());
        _createdSprites.ForEach(s => s.Destroy());
        _createdTextures.Clear();
        _createdSprites.Clear();
    }

    public void DestroyCreatedAssetsImmediate() => DestroyCreatedAssets();

    /// <summary>The area under a point of the index sprite's local space (100 pixels a unit, pivot in the middle); none on the background or outside.</summary>
    public GalvorSImpleColoringArea? GetArea(Vector2 localSpritePoint)
    {
        var x = (int)MathF.Truncate((localSpritePoint.X * 100f) + (Width / 2f));
        var y = (int)MathF.Truncate((localSpritePoint.Y * 100f) + (Height / 2f));
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return null;
        }

        var index = _pixels[(y * Width) + x];
        return index == 0 || index >= _areas.Length ? null : _areas[index];
    }

    private Sprite SpriteOver(Texture2D texture) => Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);

    private Texture2D Record(Texture2D texture)
    {
        _createdTextures.Add(texture);
        return texture;
    }

    private Sprite Record(Sprite sprite)
    {
        _createdSprites.Add(sprite);
        return sprite;
    }
}
