using Galvor.Game.Coloring.Core.RLECompression;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring.Core;

/// <summary>
/// A palettised picture: a grid of one-byte palette indices and a palette of packed colours,
/// stored as a short header and run-length lines. Row 0 is the picture's bottom row; pixel (x, y)
/// is number y·Width + x of the stored order, and runs run on across row ends.
/// </summary>
public sealed partial class RGBAPaletteImage
{
    private readonly List<RGBAColor> _palette = [];
    private byte[,] _pixels;

    public RGBAPaletteImage(int width, int height, IEnumerable<RGBAColor> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        (Width, Height) = (width, height);
        _pixels = new byte[width, height];
        _palette.AddRange(colors);
    }

    /// <summary>Decodes a stored block.</summary>
    /// <exception cref="EndOfStreamException">The block ends before what its header announces.</exception>
    /// <exception cref="IndexOutOfRangeException">The lines hold fewer pixels than the picture.</exception>
    public RGBAPaletteImage(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = new BinaryReader(stream);
        var format = reader.ReadInt32();
        DownSample = reader.ReadInt32();
        Width = reader.ReadInt32();
        Height = reader.ReadInt32();
        _pixels = new byte[Width, Height];
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            _palette.Add(new RGBAColor(reader.ReadUInt32()));
        }

        var decompressor = new RLEDecompressor(RLECodecs.Reader(format));
        decompressor.Read(reader);
        var expanded = decompressor.Decompress();
        if (expanded.Length < Width * Height)
        {
            throw new IndexOutOfRangeException($"The picture's lines hold {expanded.Length} pixels; a picture of {Width} x {Height} needs {Width * Height}.");
        }

        SetBytes(expanded);
    }

    public int DownSample { get; set; } = 1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int ColorsCount => _palette.Count;

    public byte this[int x, int y]
    {
        get => _pixels[x, y];
        set => _pixels[x, y] = value;
    }

    public bool IsPixelInBounds(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public RGBAColor GetColor(int index) => _palette[index];

    public int FindColorIndex(RGBAColor color) => _palette.IndexOf(color);

    /// <summary>The whole block in the given codec.</summary>
    /// <exception cref="ArgumentException">The picture has no pixel, or an index the codec cannot hold.</exception>
    public byte[] EncodeToRLE(RLEFormat format) => EncodeToRLE((int)format);

    public byte[] EncodeToRLE(int format)
    {
        var compressor = new RLECompressor(RLECodecs.Writer(format));
        compressor.LoadBytes(GetBytes());
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(format);
            writer.Write(DownSample);
            writer.Write(Width);
            writer.Write(Height);
            writer.Write(_palette.Count);
            foreach (var color in _palette)
            {
                writer.Write(color.Value);
            }

            compressor.Compress(writer);
        }

        return stream.ToArray();
    }

    public byte[] GetBytes()
    {
        var bytes = new byte[Width * Height];
        GetBytes(bytes);
        return bytes;
    }

    public void GetBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                bytes[(y * Width) + x] = _pixels[x, y];
            }
        }
    }

    /// <summary>Sets the grid from the first Width·Height bytes, in stored order.</summary>
    public void SetBytes(ReadOnlySpan<byte> bytes)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                _pixels[x, y] = bytes[(y * Width) + x];
            }
        }
    }

    /// <summary>Every pixel takes the colour's index, when the palette has the colour.</summary>
    public void Fill(RGBAColor color)
    {
        var index = FindColorIndex(color);
        if (index < 0)
        {
            return;
        }

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                _pixels[x, y] = (byte)index;
            }
        }
    }

    /// <summary>Every entry takes the colour's R, G and B and keeps its own alpha scaled by the colour's: an alpha-only outline tinted.</summary>
    public void ReplacePalette(RGBAColor color)
    {
        for (var i = 0; i < _palette.Count; i++)
        {
            _palette[i] = new RGBAColor(color.R, color.G, color.B, (byte)(_palette[i].A * color.A / 255));
        }
    }

    /// <summary>The raw indices as an alpha-only texture (index i reads as alpha i/255), point-filtered and clamped.</summary>
    public Texture2D ToIndexedTexture()
    {
        var texture = new Texture2D(Width, Height, TextureFormat.Alpha8, false) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        texture.LoadRawTextureData(GetBytes());
        texture.Apply(false);
        return texture;
    }

    /// <summary>The picture in its palette's colours, clamped, with the default filtering.</summary>
    public Texture2D ToTexture()
    {
        var texture = new Texture2D(Width, Height, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels32(ToColors());
        texture.Apply(false);
        return texture;
    }

    public byte[] EncodeToPNG()
    {
        var texture = ToTexture();
        try
        {
            return texture.EncodeToPNG();
        }
        finally
        {
            texture.Destroy();
        }
    }

    public byte[] EncodeToJPG(int quality)
    {
        var texture = ToTexture();
        try
        {
            return texture.EncodeToJPG(quality);
        }
        finally
        {
            texture.Destroy();
        }
    }

    /// <summary>Each pixel's palette colour, in stored order.</summary>
    public Tumbli.Engine.Mathematics.Color32[] ToColors()
    {
        var colors = new Tumbli.Engine.Mathematics.Color32[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                colors[(y * Width) + x] = _palette[_pixels[x, y]].ToColor32();
            }
        }

        return colors;
    }
}
