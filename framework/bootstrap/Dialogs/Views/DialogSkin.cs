using System.Numerics;
using System.Runtime.CompilerServices;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The pictures and colours the dialog templates are drawn with, one set per host: a 9-slice panel
/// (the picture "ui/dialog_panel.svg" of the content folder when it can be found and drawn, else a
/// rounded panel drawn here in the same colours), a white rounded rectangle for buttons and fields,
/// a white pixel for the dimming layer and a dot for the loading indicator.
/// </summary>
/// <remarks>
/// A cache of pictures, not a service: it has nothing to inject, and the template builders that draw
/// with it run wherever a template is loaded, with only the host at hand. It is kept with its host.
/// </remarks>
public sealed class DialogSkin
{
    private static readonly ConditionalWeakTable<EngineHost, DialogSkin> s_skins = new();

    public const string PanelPicture = "pictures/ui/dialog_panel.svg";

    private readonly Lazy<(Sprite Sprite, bool FromPicture)> _panel;

    private DialogSkin(Lazy<(Sprite Sprite, bool FromPicture)> panel, Sprite rounded, Sprite pixel, Sprite dot)
    {
        _panel = panel;
        Rounded = rounded;
        Pixel = pixel;
        Dot = dot;
    }

    /// <summary>The panel, drawn when the first dialog asks for it: the dimming layer and the loading overlay that are built at start-up do not wait for the picture.</summary>
    public Sprite Panel => _panel.Value.Sprite;

    public Sprite Rounded { get; }

    public Sprite Pixel { get; }

    public Sprite Dot { get; }

    /// <summary>Whether the panel was drawn from the content picture (false: the drawn fallback).</summary>
    public bool PanelFromPicture => _panel.Value.FromPicture;

    public static Color Ink { get; } = Rgb(0x2B2B3A);

    public static Color Muted { get; } = Rgb(0x8A8698);

    public static Color Dim { get; } = new(0.05f, 0.05f, 0.12f, 0.6f);

    /// <summary>The veil over a blurred backdrop: lighter, as the blur already sets the scene back.</summary>
    public static Color BlurDim { get; } = new(0.05f, 0.05f, 0.12f, 0.15f);

    public static Color FieldFill { get; } = Rgb(0xFFFFFF);

    public static Color ButtonDefault { get; } = Rgb(0x3D8BFD);

    public static Color ButtonGreen { get; } = Rgb(0x2EB872);

    public static Color ButtonRed { get; } = Rgb(0xF0544F);

    public static Color Answer { get; } = Rgb(0xFFB84D);

    public static Color Success { get; } = Rgb(0x1E9E5A);

    /// <summary>The skin of the host, made on first use; <paramref name="contentRoot"/> is where the content folder is looked for first.</summary>
    public static DialogSkin Of(EngineHost host, string? contentRoot = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (s_skins.TryGetValue(host, out var skin))
        {
            return skin;
        }

        skin = Create(contentRoot, host.Log);
        s_skins.AddOrUpdate(host, skin);
        return skin;
    }

    private static DialogSkin Create(string? contentRoot, EngineLog log)
    {
        var rounded = Sprite.Create(RoundedTexture(96, 96, 36f, 0f, Color.White, Color.White), new Rect(0, 0, 96, 96), new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 40, 40, 40));
        var pixelTexture = new Texture2D(4, 4);
        pixelTexture.Fill(new Color32(255, 255, 255, 255));
        pixelTexture.Apply();
        var pixel = Sprite.Create(pixelTexture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        var dot = Sprite.Create(RoundedTexture(32, 32, 16f, 0f, Color.White, Color.White), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f);
        var panel = new Lazy<(Sprite, bool)>(() =>
        {
            var fromPicture = TryPanelPicture(contentRoot, log, out var picture);
            return (picture ?? Sprite.Create(RoundedTexture(256, 256, 48f, 16f, Answer, Rgb(0xFFF6E6)), new Rect(0, 0, 256, 256), new Vector2(0.5f, 0.5f), 100f, new Vector4(64, 64, 64, 64)), fromPicture);
        }, LazyThreadSafetyMode.None);
        return new DialogSkin(panel, rounded, pixel, dot);
    }

    private static bool TryPanelPicture(string? contentRoot, EngineLog log, out Sprite? panel)
    {
        panel = null;
        var path = FindContentFile(contentRoot, PanelPicture, log);
        if (path is null)
        {
            return false;
        }

        try
        {
            var image = SvgRasterizer.Rasterize(File.ReadAllBytes(path), 256, 256);
            var texture = Texture2D.FromImage(image);
            // The picture's corners are 48 units round inside an 8-unit margin: slice outside them.
            panel = Sprite.Create(texture, new Rect(0, 0, 256, 256), new Vector2(0.5f, 0.5f), 100f, new Vector4(64, 64, 64, 64));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentLoadException or InvalidOperationException)
        {
            log.Warning($"DialogSkin: the panel picture '{path}' could not be drawn ({e.Message}); a drawn panel is used.");
            return false;
        }
    }

    private static string? FindContentFile(string? contentRoot, string relative, EngineLog log)
    {
        if (contentRoot is not null)
        {
            return Shipped(contentRoot, relative, log);
        }

        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Shipped(Path.Combine(folder.FullName, "content"), relative, log) is { } candidate)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The file of the content folder, when it is there and stays inside the folder; one that leads out is refused with a warning.</summary>
    private static string? Shipped(string contentRoot, string relative, EngineLog log)
    {
        string path;
        try
        {
            path = ContentAddress.ResolveFile(contentRoot, relative);
        }
        catch (ArgumentException e)
        {
            log.Warning($"DialogSkin: the panel picture is refused ({e.Message}); a drawn panel is used.");
            return null;
        }

        return File.Exists(path) ? path : null;
    }

    /// <summary>A rounded rectangle with an outer ring of <paramref name="ring"/> pixels in one colour and the inside in another, edges smoothed over a pixel.</summary>
    private static Texture2D RoundedTexture(int width, int height, float radius, float ring, Color outer, Color inner)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        var outline = Rgb(0x2B2B3A);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = RoundedDistance(x + 0.5f, y + 0.5f, width, height, radius);
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                Color color;
                if (ring <= 0f)
                {
                    color = outer;
                }
                else
                {
                    // Outline, coloured ring, thin outline, cream inside: the look of the panel picture.
                    var depth = -d;
                    color = depth < 4f ? outline
                        : depth < ring ? outer
                        : depth < ring + 3f ? outline
                        : inner;
                }

                pixels[(y * width) + x] = new Color(color.R, color.G, color.B, color.A * coverage).ToColor32();
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static float RoundedDistance(float x, float y, int width, int height, float radius)
    {
        var qx = MathF.Abs(x - (width * 0.5f)) - ((width * 0.5f) - radius);
        var qy = MathF.Abs(y - (height * 0.5f)) - ((height * 0.5f) - radius);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static Color Rgb(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
