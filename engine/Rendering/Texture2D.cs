using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A texture whose pixels live in memory and are uploaded by <see cref="Apply"/>. Pixel (0, 0) is
/// the lower-left corner; arrays of pixels run row by row from the bottom row up. Bad input (a size
/// of zero, undecodable image data) logs an error and leaves a magenta-and-black placeholder, so a
/// broken asset shows instead of crashing. An <see cref="TextureFormat.Alpha8"/> texture keeps one
/// byte a pixel (its colour is white whatever is written), a quarter of the room of the others.
/// </summary>
public sealed class Texture2D : Texture
{
    public const int PlaceholderSize = 8;

    private Color32[]? _pixelData;
    // An Alpha8 texture's pixels, one byte each, instead of _pixelData (a placeholder keeps its colours there).
    private byte[]? _alphaData;
    private Func<RgbaImage>? _reload;
    // Instead of _reload, for a one-byte texture that can make its alpha again itself (a glyph page).
    private Func<byte[]>? _reloadAlpha;
    // Blocks written while the alpha is dropped, waiting for the backend (see WriteAlphaBlock); guarded by itself.
    private readonly List<AlphaBlock> _blocks = [];
    // The version of the pixels the backend holds when the alpha was dropped, which the blocks change.
    private int _droppedAtVersion;
    // The same way back for a worker (it says nothing), and the pixels it is getting ahead of a draw.
    private Func<RgbaImage>? _reloadOffTheFrame;
    private Task<RgbaImage>? _ahead;
    private bool _uploaded;
    // Whether the pixels (or the worker's) were in memory and unread at the latest LetIdlePixelsGo.
    private bool _idleAtLastLook;
    private int _width;
    private int _height;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        Format = format;
        if (width <= 0 || height <= 0)
        {
            Log.Error($"Texture2D: a texture of {width} x {height} pixels cannot be made; using an {PlaceholderSize} x {PlaceholderSize} placeholder.");
            SetData(MakePlaceholder(out _width, out _height));
            IsPlaceholder = true;
            return;
        }

        _width = width;
        _height = height;
        SetNewData();
    }

    /// <summary>As the other constructor; mip levels are not kept (2D content is drawn near its own size), so <paramref name="mipChain"/> is accepted and ignored.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
        : this(width, height, format)
    {
        _ = mipChain;
    }

    public override int Width => _width;

    public override int Height => _height;

    public TextureFormat Format { get; private set; }

    /// <summary>True while the pixels are the placeholder left by bad input.</summary>
    public bool IsPlaceholder { get; private set; }

    public Color GetPixel(int x, int y) => Read(Index(x, y)).ToColor();

    /// <summary>The pixel under texture coordinates (0..1, y-up), bilinearly blended, honouring the wrap mode.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * _width - 0.5f;
        var fy = v * _height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var c00 = GetPixel(x0, y0);
        var c10 = GetPixel(x0 + 1, y0);
        var c01 = GetPixel(x0, y0 + 1);
        var c11 = GetPixel(x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, color.ToColor32());

    public void SetPixel32(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
        {
            return;
        }

        MakeWritable();
        Write(y * _width + x, color);
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public Color32[] GetPixels32()
    {
        if (Alpha is not { } alpha)
        {
            return (Color32[])Data.Clone();
        }

        var result = new Color32[alpha.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new Color32(255, 255, 255, alpha[i]);
        }

        return result;
    }

    public Color[] GetPixels()
    {
        var result = new Color[PixelCount];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Read(i).ToColor();
        }

        return result;
    }

    /// <summary>Replaces all pixels (bottom row first); the array must hold exactly Width × Height.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != PixelCount)
        {
            throw new ArgumentException($"Texture2D '{Name}' has {PixelCount} pixels; {pixels.Length} were given.", nameof(pixels));
        }

        MakeWritable();
        for (var i = 0; i < pixels.Length; i++)
        {
            Write(i, pixels[i]);
        }
    }

    /// <summary>Replaces a block of pixels; <paramref name="pixels"/> holds its rows bottom first.</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> pixels)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > _width || y + blockHeight > _height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block {x}, {y}, {blockWidth} x {blockHeight} does not fit in Texture2D '{Name}' of {_width} x {_height}.");
        }

        if (pixels.Length != blockWidth * blockHeight)
        {
            throw new ArgumentException($"A block of {blockWidth} x {blockHeight} needs {blockWidth * blockHeight} pixels; {pixels.Length} were given.", nameof(pixels));
        }

        MakeWritable();
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                Write((y + row) * _width + x + col, pixels[row * blockWidth + col]);
            }
        }
    }

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != PixelCount)
        {
            throw new ArgumentException($"Texture2D '{Name}' has {PixelCount} pixels; {pixels.Length} were given.", nameof(pixels));
        }

        MakeWritable();
        for (var i = 0; i < pixels.Length; i++)
        {
            Write(i, pixels[i].ToColor32());
        }
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 color)
    {
        MakeWritable();
        if (_alphaData is { } alpha)
        {
            Array.Fill(alpha, color.A);
        }
        else
        {
            Array.Fill(_pixelData!, Store(color));
        }
    }

    /// <summary>Changes the size (and format); the pixels become transparent black. A size of zero logs an error and leaves the placeholder.</summary>
    public bool Reinitialize(int width, int height, TextureFormat? format = null)
    {
        if (format is { } f)
        {
            Format = f;
        }

        if (width <= 0 || height <= 0)
        {
            Log.Error($"Texture2D '{Name}': cannot resize to {width} x {height} pixels; using an {PlaceholderSize} x {PlaceholderSize} placeholder.");
            SetData(MakePlaceholder(out _width, out _height));
            IsPlaceholder = true;
            Version++;
            return false;
        }

        _width = width;
        _height = height;
        SetNewData();
        IsPlaceholder = false;
        Version++;
        return true;
    }

    /// <summary>Marks the pixels changed so the backend uploads them before the next draw. Pixels stay readable; there are no mip levels to update.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false) => Version++;

    /// <summary>
    /// Replaces all pixels with raw bytes, bottom row first, in the format's byte order: R, G, B, A for
    /// <see cref="TextureFormat.RGBA32"/>, A, R, G, B for <see cref="TextureFormat.ARGB32"/>, one alpha
    /// byte for <see cref="TextureFormat.Alpha8"/>. The length must match exactly.
    /// </summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        var perPixel = Format == TextureFormat.Alpha8 ? 1 : 4;
        if (data.Length != PixelCount * perPixel)
        {
            throw new ArgumentException($"Texture2D '{Name}' of {_width} x {_height} ({Format}) takes {PixelCount * perPixel} bytes; {data.Length} were given.", nameof(data));
        }

        MakeWritable();
        for (var i = 0; i < PixelCount; i++)
        {
            var p = data.Slice(i * perPixel, perPixel);
            Write(i, Format switch
            {
                TextureFormat.Alpha8 => new Color32(255, 255, 255, p[0]),
                TextureFormat.ARGB32 => new Color32(p[1], p[2], p[3], p[0]),
                _ => new Color32(p[0], p[1], p[2], p[3]),
            });
        }
    }

    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG and applies them. Bad data logs an error,
    /// leaves the placeholder and returns false.
    /// </summary>
    public bool LoadImage(byte[]? data)
    {
        RgbaImage? image = null;
        var error = "no data";
        if (data is null || !ImageCodec.TryDecode(data, out image, out error))
        {
            Log.Error($"Texture2D '{Name}': the image cannot be decoded ({error}); using an {PlaceholderSize} x {PlaceholderSize} placeholder.");
            SetData(MakePlaceholder(out _width, out _height));
            IsPlaceholder = true;
            Version++;
            return false;
        }

        _width = image!.Width;
        _height = image.Height;
        SetPixelsOf(image);
        IsPlaceholder = false;
        Version++;
        return true;
    }

    public byte[] EncodeToPNG() => ImageCodec.EncodePng(ToImage());

    public byte[] EncodeToJPG(int quality = 75) => ImageCodec.EncodeJpg(ToImage(), quality);

    /// <summary>The pixels as an image, top row first.</summary>
    public RgbaImage ToImage()
    {
        var bytes = new byte[_width * _height * 4];
        for (var y = 0; y < _height; y++)
        {
            var source = (_height - 1 - y) * _width;
            var target = y * _width * 4;
            for (var x = 0; x < _width; x++)
            {
                var p = Read(source + x);
                bytes[target++] = p.R;
                bytes[target++] = p.G;
                bytes[target++] = p.B;
                bytes[target++] = p.A;
            }
        }

        return new RgbaImage(_width, _height, bytes);
    }

    public static Texture2D FromImage(RgbaImage image, TextureFormat format = TextureFormat.RGBA32)
    {
        ArgumentNullException.ThrowIfNull(image);
        var texture = new Texture2D(image.Width, image.Height, format);
        texture.SetPixelsOf(image);
        return texture;
    }

    /// <summary>The pixels themselves, for the backends; bottom row first. Not for a texture that keeps one byte a pixel (<see cref="AlphaArray"/>).</summary>
    internal ReadOnlySpan<Color32> Pixels => Data;

    /// <inheritdoc cref="Pixels"/>
    internal Color32[] PixelArray => Data;

    /// <summary>The alpha of every pixel, bottom row first, when the texture keeps one byte a pixel (Alpha8); otherwise none.</summary>
    internal byte[]? AlphaArray => Alpha;

    /// <summary>Whether the pixels are in memory now (false while they are dropped after an upload).</summary>
    public bool HoldsPixels => _pixelData is not null || _alphaData is not null;

    /// <summary>
    /// Lets the alpha of a one-byte texture go once a backend has uploaded it, as
    /// <see cref="DropPixelsOnceUploaded"/> does, with <paramref name="reload"/> making the alpha
    /// again (bottom row first) if it is read, after which it is kept; blocks written by
    /// <see cref="WriteAlphaBlock"/> while it is dropped go to the backend alone.
    /// </summary>
    internal void DropAlphaOnceUploaded(Func<byte[]> reload)
    {
        ArgumentNullException.ThrowIfNull(reload);
        RequireOneByte();

        _reload = null;
        _reloadAlpha = reload;
    }

    /// <summary>
    /// Writes a block of alpha (rows bottom first) and marks it for upload, like a write and
    /// <see cref="Apply"/>, without making the texture keep its alpha: while the alpha is held the
    /// block goes into it, and while it is dropped the block waits, the texture keeping
    /// <paramref name="alpha"/> (which the caller no longer changes), until the backend uploads it
    /// into its copy. The block made again by the texture's reload is the same.
    /// </summary>
    internal void WriteAlphaBlock(int x, int y, int blockWidth, int blockHeight, byte[] alpha)
    {
        ArgumentNullException.ThrowIfNull(alpha);
        RequireOneByte();

        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > _width || y + blockHeight > _height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block {x}, {y}, {blockWidth} x {blockHeight} does not fit in Texture2D '{Name}' of {_width} x {_height}.");
        }

        if (alpha.Length != blockWidth * blockHeight)
        {
            throw new ArgumentException($"A block of {blockWidth} x {blockHeight} needs {blockWidth * blockHeight} bytes; {alpha.Length} were given.", nameof(alpha));
        }

        var block = new AlphaBlock(x, y, blockWidth, blockHeight, alpha);
        lock (_blocks)
        {
            if (_alphaData is { } held)
            {
                WriteInto(held, block);
            }
            else
            {
                _blocks.Add(block);
            }

            Version++;
        }
    }

    /// <summary>
    /// For a backend whose copy holds the pixels of <paramref name="copyVersion"/>: when that is the
    /// version the alpha was dropped at, moves the blocks written since into <paramref name="blocks"/>
    /// and gives the version they bring the copy to; otherwise false (the copy needs the whole texture).
    /// </summary>
    internal bool TakeAlphaBlocks(int copyVersion, List<AlphaBlock> blocks, out int version)
    {
        lock (_blocks)
        {
            version = Version;
            if (_alphaData is not null || _reloadAlpha is null || copyVersion != _droppedAtVersion)
            {
                return false;
            }

            blocks.AddRange(_blocks);
            _blocks.Clear();
            _droppedAtVersion = version;
            return true;
        }
    }

    /// <summary>
    /// Lets the pixels go once a backend has uploaded them (a picture that is only drawn needs no
    /// copy in memory beside the GPU's); a later read or write gets them again from
    /// <paramref name="reload"/>. Any write makes them the texture's own again, kept from then on.
    /// <paramref name="reloadOffTheFrame"/>, when given, gets them the same way on any thread and
    /// reports nothing (see <see cref="PrepareAhead"/>).
    /// </summary>
    public void DropPixelsOnceUploaded(Func<RgbaImage> reload, Func<RgbaImage>? reloadOffTheFrame = null)
    {
        ArgumentNullException.ThrowIfNull(reload);
        _reload = reload;
        _reloadOffTheFrame = reloadOffTheFrame;
    }

    /// <summary>
    /// The way back to the pixels that any thread may take (it touches nothing of the texture's): a
    /// picture made of other pictures may build its own way back from theirs. None for a texture
    /// whose pixels are its own.
    /// </summary>
    public Func<RgbaImage>? WayBackOffTheFrame => _reloadOffTheFrame;

    /// <summary>
    /// Lets the pixels go now when they can come back (see <see cref="DropPixelsOnceUploaded"/>): a
    /// picture that may not be drawn for a long while keeps only its way back. Nothing for a texture
    /// whose pixels are its own.
    /// </summary>
    public void LetPixelsGo()
    {
        if (_reload is not null)
        {
            _pixelData = null;
            _alphaData = null;
            _ahead = null;
        }
    }

    /// <summary>
    /// For a picture about to be drawn whose pixels are not in memory and were never uploaded: starts
    /// getting them back on a worker, so that its first draw finds them decoded (or waits only for
    /// the rest of the work) instead of decoding them in its frame. Nothing when the pixels are here,
    /// already on the way, on the GPU, or have no way back off the frame.
    /// </summary>
    public void PrepareAhead()
    {
        if (HoldsPixels || _uploaded || _ahead is not null || _reloadOffTheFrame is not { } reload)
        {
            return;
        }

        _ahead = Task.Run(reload);
    }

    /// <summary>
    /// For a picture that may stay loaded a long while without being drawn (a hidden button, a
    /// screen under the one shown), asked now and then, some seconds apart: pixels that can come
    /// back and were already in memory, unread, at the previous asking go now, and so do those a
    /// worker got ahead of a draw that did not come; the next draw or read gets them back. A picture
    /// just loaded, read or drawn since keeps them until the asking after, so that what a scene has
    /// just loaded is drawn without being decoded twice. Nothing for pixels of the texture's own or
    /// on their way from a worker. Returns whether pixels went.
    /// </summary>
    public bool LetIdlePixelsGo()
    {
        // A worker's pixels are only ever on their way while none are in memory.
        var holds = _reload is not null && (HoldsPixels || _ahead is { IsCompleted: true });
        if (!holds)
        {
            _idleAtLastLook = false;
            return false;
        }

        if (!_idleAtLastLook)
        {
            _idleAtLastLook = true;
            return false;
        }

        _idleAtLastLook = false;
        LetPixelsGo();
        return true;
    }

    /// <summary>
    /// A backend has the pixels on the GPU (those of <paramref name="uploadedVersion"/> when given):
    /// a texture that may drop them does, unless a block was written during the upload.
    /// </summary>
    internal void PixelsUploaded(int? uploadedVersion = null)
    {
        if (_reload is not null)
        {
            _pixelData = null;
            _alphaData = null;
            _uploaded = true;
        }
        else if (_reloadAlpha is not null)
        {
            lock (_blocks)
            {
                if (uploadedVersion is { } version && version != Version)
                {
                    return;
                }

                _alphaData = null;
                _blocks.Clear();
                _droppedAtVersion = Version;
            }
        }
    }

    private int PixelCount => _width * _height;

    // The pixels of a texture that keeps colours, reloaded when they were dropped.
    private Color32[] Data
    {
        get
        {
            EnsureLoaded();
            return _pixelData ?? throw new InvalidOperationException($"Texture2D '{Name}' keeps one byte a pixel; read its alpha.");
        }
    }

    // The alpha of a texture that keeps one byte a pixel, reloaded when it was dropped; none for the others.
    private byte[]? Alpha
    {
        get
        {
            EnsureLoaded();
            return _alphaData;
        }
    }

    private Color32 Read(int index) => Alpha is { } alpha ? new Color32(255, 255, 255, alpha[index]) : _pixelData![index];

    // Only after MakeWritable: the pixels are in memory.
    private void Write(int index, Color32 color)
    {
        if (_alphaData is { } alpha)
        {
            alpha[index] = color.A;
        }
        else
        {
            _pixelData![index] = Store(color);
        }
    }

    // Before a write: the pixels are in memory and from now on the texture's own, never dropped.
    private void MakeWritable()
    {
        EnsureLoaded();
        ForgetTheWayBack();
    }

    private void EnsureLoaded()
    {
        _idleAtLastLook = false;
        if (_pixelData is null && _alphaData is null)
        {
            Reload();
        }
    }

    private void SetData(Color32[] pixels)
    {
        _pixelData = pixels;
        _alphaData = null;
        ForgetTheWayBack();
    }

    private void SetData(byte[] alpha)
    {
        _pixelData = null;
        _alphaData = alpha;
        ForgetTheWayBack();
    }

    // The pixels are the texture's own from now on (written, or set whole): no way back to them, and no copy on the GPU of them yet.
    private void ForgetTheWayBack()
    {
        _reload = null;
        _reloadAlpha = null;
        _reloadOffTheFrame = null;
        _ahead = null;
        _uploaded = false;
    }

    // Transparent pixels of the current size, in the store of the format.
    private void SetNewData()
    {
        if (Format == TextureFormat.Alpha8)
        {
            SetData(new byte[checked(_width * _height)]);
        }
        else
        {
            SetData(new Color32[checked(_width * _height)]);
        }
    }

    private void Reload()
    {
        if (_reloadAlpha is { } reloadAlpha)
        {
            ReloadAlpha(reloadAlpha);
            return;
        }

        var reload = _reload!;
        var offTheFrame = _reloadOffTheFrame;
        var uploaded = _uploaded;
        var image = TakeAhead() ?? reload();
        if (image.Width != _width || image.Height != _height)
        {
            Log.Error($"Texture2D '{Name}': its pixels came back at {image.Width} x {image.Height}, not {_width} x {_height}; it is kept transparent.");
            SetNewData();
        }
        else
        {
            SetPixelsOf(image);
        }

        // Still the picture's to drop again once uploaded.
        _reload = reload;
        _reloadOffTheFrame = offTheFrame;
        _uploaded = uploaded;
    }

    // What a worker got ahead (waiting for the rest of its work), or none: a failed one is done again here, which reports it.
    private RgbaImage? TakeAhead()
    {
        var ahead = _ahead;
        _ahead = null;
        if (ahead is null)
        {
            return null;
        }

        try
        {
            return ahead.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    // The alpha made again, with the blocks that still wait written over it (one written while it
    // was made may be missing from it), so none waits any more; the backend's copy then takes the
    // whole texture, as one of an older version. Made again once only: what read it (a renderer
    // that samples pixels, a second backend) may read it again, so it is kept from then on.
    private void ReloadAlpha(Func<byte[]> reload)
    {
        var alpha = reload();
        lock (_blocks)
        {
            if (alpha.Length != PixelCount)
            {
                Log.Error($"Texture2D '{Name}': its alpha came back with {alpha.Length} bytes, not {PixelCount}; it is kept transparent.");
                alpha = new byte[PixelCount];
            }

            foreach (var block in _blocks)
            {
                WriteInto(alpha, block);
            }

            _alphaData = alpha;
            _blocks.Clear();
            _droppedAtVersion = 0;
            _reloadAlpha = null;
        }
    }

    private void RequireOneByte()
    {
        if (Format != TextureFormat.Alpha8 || IsPlaceholder)
        {
            throw new InvalidOperationException($"Texture2D '{Name}' does not keep one byte a pixel.");
        }
    }

    private void WriteInto(byte[] alpha, in AlphaBlock block)
    {
        for (var row = 0; row < block.Height; row++)
        {
            block.Alpha.AsSpan(row * block.Width, block.Width).CopyTo(alpha.AsSpan(((block.Y + row) * _width) + block.X));
        }
    }

    // The image's pixels (top row first) as the texture's, bottom row first.
    private void SetPixelsOf(RgbaImage image)
    {
        var bytes = image.Pixels;
        if (Format == TextureFormat.Alpha8)
        {
            var alpha = new byte[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                var source = y * image.Width * 4;
                var target = (image.Height - 1 - y) * image.Width;
                for (var x = 0; x < image.Width; x++)
                {
                    alpha[target + x] = bytes[source + 3];
                    source += 4;
                }
            }

            SetData(alpha);
            return;
        }

        var pixels = new Color32[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            var source = y * image.Width * 4;
            var target = (image.Height - 1 - y) * image.Width;
            for (var x = 0; x < image.Width; x++)
            {
                pixels[target + x] = new Color32(bytes[source], bytes[source + 1], bytes[source + 2], bytes[source + 3]);
                source += 4;
            }
        }

        SetData(pixels);
    }

    private Color32 Store(Color32 color) => Format == TextureFormat.Alpha8 ? new Color32(255, 255, 255, color.A) : color;

    private int Index(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % _width) + _width) % _width;
            y = ((y % _height) + _height) % _height;
        }
        else
        {
            x = Math.Clamp(x, 0, _width - 1);
            y = Math.Clamp(y, 0, _height - 1);
        }

        return y * _width + x;
    }

    private static Color32[] MakePlaceholder(out int width, out int height)
    {
        width = PlaceholderSize;
        height = PlaceholderSize;
        var pixels = new Color32[PlaceholderSize * PlaceholderSize];
        for (var y = 0; y < PlaceholderSize; y++)
        {
            for (var x = 0; x < PlaceholderSize; x++)
            {
                pixels[y * PlaceholderSize + x] = ((x / 2) + (y / 2)) % 2 == 0 ? new Color32(255, 0, 255) : new Color32(0, 0, 0);
            }
        }

        return pixels;
    }
}
