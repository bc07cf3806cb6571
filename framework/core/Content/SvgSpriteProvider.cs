using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Galvor.Addressable;
using Org.BouncyCastle.Crypto.Digests;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Content;

/// <summary>
/// Sprites drawn from the SVG pictures of a folder: the address "Group/path/name" is the picture
/// "path/name.svg" under the folder. A picture is drawn at <see cref="Scale"/> pixels per view-box
/// unit, clipped to its view box, with its pivot at the centre. The drawn PNG is kept in the cache
/// folder under the hash of the SVG's bytes and the scale, so a changed picture is drawn anew and
/// an unchanged one is only decoded, without reading the SVG at all (the pixel size follows from
/// the bytes and the scale). Without a cache folder every load draws. The drawing and decoding can
/// be done ahead on a worker (<see cref="Prepare"/>); the load then only makes the texture. A
/// picture's pixels are let go once the window's renderer has uploaded them, and read again from the
/// cache if asked for.
/// <para>
/// An address may ask for a finer drawing of its picture: "Group/path/name@x2" is the same picture
/// drawn at twice the pixels, as a sprite of the same world size (twice the pixels per unit), for a
/// picture shown larger than it is drawn (see <see cref="AtScale"/>).
/// </para>
/// <para>
/// With a <see cref="Shown"/> scale below 1 (a window smaller than the screen the pictures are made
/// for) every picture is drawn that much coarser, its address's finer drawing included, again as a
/// sprite of the same world size; each scale has drawings of its own in the cache.
/// </para>
/// </summary>
public sealed class SvgSpriteProvider : GalvorBundledAssetProvider, IPreparingContentProvider
{
    private readonly ConcurrentDictionary<string, (RgbaImage Image, float Scale)> _prepared = new(StringComparer.Ordinal);
    private readonly string _picturesRoot;
    private readonly string? _cacheFolder;
    private readonly EngineLog? _log;

    public SvgSpriteProvider(string group, string picturesRoot, string? cacheFolder, EngineLog? log = null)
        : base(group)
    {
        ArgumentNullException.ThrowIfNull(picturesRoot);
        _picturesRoot = picturesRoot;
        _cacheFolder = cacheFolder;
        _log = log;
    }

    /// <summary>The finest drawing an address can ask for, as a multiple of <see cref="Scale"/>.</summary>
    public const float MostScale = 8f;

    private const string ScaleMark = "@x";

    /// <summary>Pixels per view-box unit; a 256-unit picture is 256 pixels wide at 1.</summary>
    public float Scale { get; init; } = 1f;

    public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The scale the window shows the pictures at, read at each load; none draws them at 1.</summary>
    public PictureScale? Shown { get; init; }

    /// <summary>A load reads and decodes files only, so it may run beside the frame.</summary>
    public override bool LoadsOffTheFrame => true;

    /// <summary>
    /// The address of the picture at <paramref name="address"/> drawn at <paramref name="scale"/>
    /// times its pixels; the address itself at 1.
    /// </summary>
    public static string AtScale(string address, float scale)
    {
        ArgumentNullException.ThrowIfNull(address);
        return scale == 1f ? address : string.Create(CultureInfo.InvariantCulture, $"{address}{ScaleMark}{scale:0.###}");
    }

    public override object Load(string address, Type assetType)
    {
        var wantsTexture = assetType == typeof(Texture2D) || assetType == typeof(Texture);
        if (!wantsTexture)
        {
            RequireType(address, assetType, typeof(Sprite));
        }

        var (picture, scale) = Split(address);
        var file = ContentAddress.ResolveFile(_picturesRoot, picture + ".svg");
        if (!File.Exists(file))
        {
            throw new ContentLoadException($"No picture '{picture}.svg' for '{address}'.");
        }

        // A drawing prepared before the window's size changed is not of this load's scale.
        RgbaImage image;
        if (!_prepared.TryRemove(address, out var prepared) || prepared.Scale != scale)
        {
            try
            {
                image = CachedOrDrawn(File.ReadAllBytes(file), scale, address, _log);
            }
            catch (ContentLoadException e)
            {
                throw new ContentLoadException($"The picture '{picture}.svg' for '{address}' could not be drawn: {e.Message}", e);
            }
        }
        else
        {
            image = prepared.Image;
        }

        var texture = Texture2D.FromImage(image);
        texture.Name = address;

        // A picture is drawn far more often than read: its pixels go once uploaded and come back from the cache when read.
        texture.DropPixelsOnceUploaded(
            () => CachedOrDrawn(File.ReadAllBytes(file), scale, address, _log),
            () => CachedOrDrawn(File.ReadAllBytes(file), scale, address, log: null));
        if (wantsTexture)
        {
            return texture;
        }

        var sprite = Sprite.Create(texture, new Rect(0f, 0f, image.Width, image.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit * scale);
        sprite.Name = address;
        return sprite;
    }

    /// <summary>
    /// Draws (or reads from the cache) and decodes the picture of <paramref name="address"/> for its
    /// load, on any thread; says nothing, as the log is the main thread's: a picture that cannot be
    /// had here is drawn again by the load, which reports what is wrong.
    /// </summary>
    public void Prepare(string address)
    {
        var (picture, scale) = Split(address);
        var file = ContentAddress.ResolveFile(_picturesRoot, picture + ".svg");
        if (File.Exists(file))
        {
            _prepared[address] = (CachedOrDrawn(File.ReadAllBytes(file), scale, address, log: null), scale);
        }
    }

    /// <summary>
    /// The file under which a drawing of these bytes at this provider's scale is kept (the largest
    /// side is in the key too); none without a cache folder.
    /// </summary>
    public string? CacheFileOf(byte[] svg, float scale = 1f)
    {
        if (_cacheFolder is null)
        {
            return null;
        }

        var hash = Convert.ToHexStringLower(Sha256Of(svg));
        return Path.Combine(_cacheFolder, string.Create(CultureInfo.InvariantCulture, $"{hash}-x{Scale * scale:0.####}-{SvgRasterizer.MaxSide}.png"));
    }

    /// <summary>
    /// The picture's path in the folder and the scale it is drawn at: the one its address asks for (1
    /// without one; a scale that does not read is no scale, and the picture is then not found) times
    /// the window's.
    /// </summary>
    private (string Picture, float Scale) Split(string address)
    {
        var relative = Relative(address);
        var shown = Shown?.Drawn ?? 1f;
        var mark = relative.LastIndexOf(ScaleMark, StringComparison.Ordinal);
        if (mark < 0)
        {
            return (relative, shown);
        }

        return float.TryParse(relative.AsSpan(mark + ScaleMark.Length), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var scale) && scale is > 0f and <= MostScale
            ? (relative[..mark], Rounded(scale * shown))
            : (relative, shown);
    }

    /// <summary>A product of two scales as its few decimals (1.5 × 2/3 is 1, not a hair above, which would add a row of pixels).</summary>
    private static float Rounded(float scale) => MathF.Round(scale, 4);

    /// <summary>
    /// The SHA-256 of a drawing, by the managed digest: the runtime's would bring in the system's
    /// crypto library for this alone.
    /// </summary>
    private static byte[] Sha256Of(byte[] svg)
    {
        var digest = new Sha256Digest();
        digest.BlockUpdate(svg, 0, svg.Length);
        var hash = new byte[digest.GetDigestSize()];
        digest.DoFinal(hash, 0);
        return hash;
    }

    private RgbaImage CachedOrDrawn(byte[] svg, float scale, string address, EngineLog? log)
    {
        var cacheFile = CacheFileOf(svg, scale);
        if (cacheFile is not null && File.Exists(cacheFile))
        {
            if (ImageCodec.TryDecode(File.ReadAllBytes(cacheFile), out var cached, out var error))
            {
                return cached!;
            }

            log?.Warning($"The cached drawing of '{address}' is unreadable ({error}); drawing it again.");
        }

        return Drawn(svg, scale, cacheFile, address, log);
    }

    /// <summary>
    /// The drawing rasterised, and cached when it has a cache file. A method of its own, not inlined:
    /// the compiled-ahead code of a method holding the drawing library's measures checks their layout
    /// when it first runs, which would load that library at every start although the pictures come
    /// from the cache.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private RgbaImage Drawn(byte[] svg, float scale, string? cacheFile, string address, EngineLog? log)
    {
        var (width, height) = SvgRasterizer.SizeOf(SvgRasterizer.Measure(svg), Scale * scale);
        var image = SvgRasterizer.Rasterize(svg, width, height);
        if (cacheFile is not null)
        {
            Store(cacheFile, ImageCodec.EncodePng(image), address, log);
        }

        return image;
    }

    /// <summary>Writes a temporary file and renames it, so a crash never leaves half a PNG; a cache that cannot be written only costs a redraw.</summary>
    private static void Store(string cacheFile, byte[] png, string address, EngineLog? log)
    {
        var temporary = cacheFile + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, cacheFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The drawing of '{address}' could not be cached: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                log?.Warning($"A temporary cache file was left behind: {cleanup.Message}");
            }
        }
    }
}
