using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring;

/// <summary>The 256 × 1 colours of a texture-palette picture, texel i for area i, written as A, R, G, B.</summary>
public class Palette
{
    public const int Width = 256;

    private readonly Color32[] _colors;

    public Palette(Color32[] colors)
        : this(colors, 1)
    {
    }

    protected Palette(Color32[] colors, int rows)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _colors = colors;
        RawData = new byte[Width * rows * 4];
        Texture = new Texture2D(Width, rows, TextureFormat.ARGB32, false) { FilterMode = FilterMode.Point };
    }

    public Texture2D Texture { get; }

    public IReadOnlyList<Color32> Colors => _colors;

    protected byte[] RawData { get; }

    public virtual void Apply()
    {
        WriteColors();
        Texture.LoadRawTextureData(RawData);
        Texture.Apply(false);
    }

    /// <summary>Every area but the background transparent.</summary>
    public void Clear()
    {
        for (var i = 1; i < _colors.Length; i++)
        {
            _colors[i] = _colors[i] with { A = 0 };
        }

        Apply();
    }

    public void SetAlpha(int i, byte alpha)
    {
        _colors[i] = _colors[i] with { A = alpha };
        Apply();
    }

    /// <summary>Every area from index 1 on opaque (a palette of one colour is full).</summary>
    public bool IsFull() => _colors.Skip(1).All(c => c.A == 255);

    protected void WriteColors()
    {
        for (var i = 0; i < _colors.Length && i < Width; i++)
        {
            Texel(i, _colors[i]);
        }
    }

    protected void Texel(int i, Color32 c) => (RawData[4 * i], RawData[(4 * i) + 1], RawData[(4 * i) + 2], RawData[(4 * i) + 3]) = (c.A, c.R, c.G, c.B);
}

/// <summary>A palette with a point per colour beside the colours, each written as the colour (x, y, z, 1) after them.</summary>
public sealed class FillAmountPalette : Palette
{
    private readonly Vector3[] _points;

    public FillAmountPalette(Color32[] colors)
        : base(colors, 2)
    {
        _points = new Vector3[colors.Length];
    }

    public void SetPosition(int i, Vector3 p)
    {
        _points[i] = p;
        Apply();
    }

    public override void Apply()
    {
        WriteColors();

        // The points start at byte 256, texel 64 of the first row.
        for (var i = 0; i < _points.Length && 64 + i < Width * 2; i++)
        {
            Texel(64 + i, new Color(_points[i].X, _points[i].Y, _points[i].Z, 1f).ToColor32());
        }

        Texture.LoadRawTextureData(RawData);
        Texture.Apply(false);
    }
}
