using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;

namespace Galvor.Content;

/// <summary>
/// How fine the content's pictures are drawn against the reference screen they are made for
/// (1920 × 1080): 1 draws them at their files' size, as they are shown on that screen; a smaller
/// window shows them smaller, and drawing them finer than shown only fills memory. The drawing
/// follows the window's size rounded up to one of a few <see cref="Steps"/> (so that the drawings
/// cached for a size serve every window near it, and nothing is drawn coarser than it is shown), and
/// never goes above 1: a window larger than the reference draws the files' size, and a picture
/// shown larger than its file asks for a finer drawing by its address. A picture keeps its size in
/// the world at every scale: only its pixels are fewer.
/// <para>
/// A service of the host (<see cref="Of"/>); 1 until it is told to follow a screen
/// (<see cref="Follow"/>), so runs without a window draw as they always did. Once following, a
/// change of the window's size applies to the pictures loaded after it; those already loaded keep
/// their drawing until they are let go (a window made larger shows them a little soft until its
/// screen is left).
/// </para>
/// </summary>
public sealed class PictureScale
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>The scales a drawing may have; a window's size is rounded up to the next of them.</summary>
    public static readonly IReadOnlyList<float> Steps = [1f / 3f, 1f / 2f, 2f / 3f, 5f / 6f, 1f];

    // A window exactly at a step (1280 × 720 is 2/3) is not pushed to the next by float rounding.
    private const float Slack = 1e-4f;

    private static readonly ConditionalWeakTable<EngineHost, PictureScale> s_ofHost = new();

    private Screen? _followed;

    /// <summary>The scale the next pictures are drawn at.</summary>
    public float Drawn { get; private set; } = 1f;

    /// <summary>
    /// The scale for a window of <paramref name="width"/> × <paramref name="height"/> pixels: the
    /// larger of its two sides against the reference screen's (of its orientation), so a picture
    /// stretched to cover the window (a background on a 4:3 window) is not drawn coarser than shown
    /// either, rounded up to a step.
    /// </summary>
    public static float For(int width, int height)
    {
        var (referenceWidth, referenceHeight) = width > height ? (ReferenceWidth, ReferenceHeight) : (ReferenceHeight, ReferenceWidth);
        var shown = MathF.Max(Math.Max(1, width) / referenceWidth, Math.Max(1, height) / referenceHeight);
        foreach (var step in Steps)
        {
            if (shown <= step + Slack)
            {
                return step;
            }
        }

        return 1f;
    }

    /// <summary>Draws the pictures loaded from now on at the scale of <paramref name="screen"/>'s size, and follows its changes.</summary>
    public void Follow(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (_followed is { } old)
        {
            old.Resized -= OnResized;
        }

        _followed = screen;
        screen.Resized += OnResized;
        OnResized(screen);
    }

    /// <summary>The host's picture scale; one at 1 is registered when the host has none yet.</summary>
    public static PictureScale Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_ofHost.GetValue(host, static _ => new PictureScale());
    }

    /// <summary>
    /// A nine-slice of a loaded picture, with its <paramref name="border"/> given in pixels of the
    /// picture's file and <paramref name="pixelsPerUnit"/> in pixels of the file per world unit: both
    /// are brought to the pixels the picture was drawn at (a picture at the files' density, 100 per
    /// unit, keeps them as they are), so the slices keep their size in the world at every scale.
    /// </summary>
    public static Sprite Sliced(Sprite picture, Vector4 border, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var drawn = picture.PixelsPerUnit / Sprite.DefaultPixelsPerUnit;
        return Sprite.Create(picture.Texture, picture.Rect, picture.Pivot, pixelsPerUnit * drawn, border * drawn);
    }

    /// <summary>
    /// A bitmap picture brought down to <paramref name="scale"/> of its pixels (rounded up), each
    /// pixel the mean of those it covers; the picture itself at 1 or more. For a picture that is not
    /// drawn from a file of shapes (a page's photograph), shown at its pixels' size on the reference
    /// screen: with its density scaled the same way it keeps its world size.
    /// </summary>
    public static RgbaImage Shrunk(RgbaImage image, float scale)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!(scale < 1f))
        {
            return image;
        }

        var width = Math.Max(1, (int)MathF.Ceiling((image.Width * scale) - 1e-3f));
        var height = Math.Max(1, (int)MathF.Ceiling((image.Height * scale) - 1e-3f));
        var pixels = new byte[width * height * 4];
        var source = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            var (top, bottom) = Covered(y, height, image.Height);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = Covered(x, width, image.Width);
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = top; sy < bottom; sy++)
                {
                    var i = ((sy * image.Width) + left) * 4;
                    for (var sx = left; sx < right; sx++, i += 4)
                    {
                        (r, g, b, a) = (r + source[i], g + source[i + 1], b + source[i + 2], a + source[i + 3]);
                    }
                }

                var count = (bottom - top) * (right - left);
                var half = count / 2;
                var o = ((y * width) + x) * 4;
                (pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) = ((byte)((r + half) / count), (byte)((g + half) / count), (byte)((b + half) / count), (byte)((a + half) / count));
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>The source pixels [from, to) under target pixel <paramref name="index"/> of <paramref name="length"/>: at least one.</summary>
    private static (int From, int To) Covered(int index, int length, int sourceLength)
    {
        var from = (int)((long)index * sourceLength / length);
        var to = (int)Math.Min(sourceLength, (((long)(index + 1) * sourceLength) + length - 1) / length);
        return (from, Math.Max(to, from + 1));
    }

    private void OnResized(Screen screen) => Drawn = For(screen.Width, screen.Height);
}
