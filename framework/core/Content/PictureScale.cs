using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;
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

    private void OnResized(Screen screen) => Drawn = For(screen.Width, screen.Height);
}
