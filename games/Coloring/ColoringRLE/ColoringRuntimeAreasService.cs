using System.Numerics;
using EduTumbli.Shared;
using Galvor.Core.Asyncs;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>
/// Loads picture configs into run-time areas (each config decoded once), owns the current one,
/// hands it to the picture's two sprites and the outline, and places the areas' titles. Its object
/// carries the same placement as the picture sprite.
/// </summary>
public sealed class ColoringRuntimeAreasService : Behaviour
{
    private readonly Dictionary<GalvorColoringRLEConfig, ColoringRuntimeAreas> _preloadAreas = [];

    public GalvorColoringRLEConfig? Config { get; private set; }

    /// <summary>An area whose bounds are this many pixels wide or high, or fewer, is filled from the start.</summary>
    public int MinSize { get; set; } = 26;

    public SpriteRenderer? Outline { get; set; }

    public ColoringAreasSprite? AreasSprite { get; set; }

    public ColoringHighlightSprite? HighlightAreasSprite { get; set; }

    public bool UseHighlightColor { get; set; }

    public Color HighlightColor { get; set; } = Color.White;

    public ColoringTexts? ColoringTexts { get; set; }

    /// <summary>The edge of the titles of light colours.</summary>
    public Color TitleInk { get; set; } = GamePalette.Ink;

    public ColoringRuntimeAreas Areas { get; private set; } = new();

    protected override void OnCreated() => SetAreas();

    public void SetConfig(GalvorColoringRLEConfig config) => Config = config ?? throw new ArgumentNullException(nameof(config));

    /// <summary>The decoded picture of a config, decoded on its first request.</summary>
    public ColoringRuntimeAreas PreloadConfigs(GalvorColoringRLEConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (!_preloadAreas.TryGetValue(config, out var areas))
        {
            areas = new ColoringRuntimeAreas();
            LoadConfig(areas, config);
            _preloadAreas.Add(config, areas);
        }

        return areas;
    }

    /// <summary>
    /// Decodes a config as <see cref="PreloadConfigs"/> does, spread over two frames: the maps and
    /// the picture in this one, its outline in the next. Nothing to do for a config decoded before.
    /// </summary>
    public async Promise PreloadConfigsOverFrames(GalvorColoringRLEConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (_preloadAreas.ContainsKey(config))
        {
            return;
        }

        // Kept at once, so that a service destroyed meanwhile releases what was made.
        var areas = new ColoringRuntimeAreas();
        _preloadAreas.Add(config, areas);
        LoadPicture(areas, config);
        await FrameSteps.NextFrame(Host);
        if (!IsDestroyed)
        {
            LoadOutline(areas, config);
        }
    }

    public void LoadConfig()
    {
        Areas = PreloadConfigs(Config ?? throw new InvalidOperationException("No coloring picture was set to load."));
        SetAreas();
        if (Outline is { } outline)
        {
            outline.Sprite = Areas.OutlineSprite;
        }

        AreasSprite?.RefreshSprite();
        HighlightAreasSprite?.RefreshSprite();
    }

    /// <summary>Decodes a config into <paramref name="areas"/>: ignored areas filled from the start, every other area clear.</summary>
    private void LoadConfig(ColoringRuntimeAreas areas, GalvorColoringRLEConfig config)
    {
        LoadPicture(areas, config);
        LoadOutline(areas, config);
    }

    private void LoadPicture(ColoringRuntimeAreas areas, GalvorColoringRLEConfig config)
    {
        areas.SetIgnoreColors(config.GetIgnoreColorsMap());
        areas.SetIgnoreAreas(config.GetIgnoreAreasMap((MinSize, MinSize)));
        areas.ClearAlpha();
        areas.Load(config.Coloring, config.Areas);
    }

    private void LoadOutline(ColoringRuntimeAreas areas, GalvorColoringRLEConfig config)
    {
        areas.LoadOutline(config.Outline);
        areas.FillIgnoreAreas();
        areas.HighlightColor = UseHighlightColor ? new RGBAColor(HighlightColor) : null;
    }

    public int GetAreasCount(GalvorColoringRLEConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var ignored = config.GetIgnoreAreasMap((MinSize, MinSize));
        return config.Areas.Count(a => !ignored.ContainsKey(a.Id));
    }

    public void SetAreas()
    {
        AreasSprite?.SetAreas(Areas);
        HighlightAreasSprite?.SetAreas(Areas);
    }

    /// <summary>The box of the closest shape to <paramref name="aspect"/>; the later of equally close ones; none for no boxes.</summary>
    public static ColoringTextRect? ChooseTextBounds(IReadOnlyList<ColoringTextRect> boxes, float aspect)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        ColoringTextRect? best = null;
        var bestDistance = float.MaxValue;
        foreach (var box in boxes)
        {
            var d = MathF.Abs(aspect - (box.Aspect.X / box.Aspect.Y));
            if (d <= bestDistance)
            {
                (best, bestDistance) = (box, d);
            }
        }

        return best;
    }

    public Vector2 GetTextWorldPosition(ColoringTextRect box)
    {
        var local = Areas.GetTextPosition(box);
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    public Vector2 GetTextSize(ColoringTextRect box) => Areas.GetTextSize(box);

    /// <summary>
    /// Every area of the colour the child has to fill gets the title in a box shaped for it, written
    /// in the area's colour with an edge that stands out from it (the ink round a light colour,
    /// white round a dark one), so that it reads on the area's paper, its highlight and its stripes.
    /// </summary>
    public void SetColorTitle(RGBAColor color, string title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var texts = ColoringTexts ?? throw new InvalidOperationException($"The picture '{Name}' has no area titles.");
        foreach (var area in Areas.Areas.Where(a => a.Color == color && Areas.AreaTitleEnabled(a.Id)))
        {
            if (ChooseTextBounds(area.AreaInfo.TextBounds, title.Length / 1.5f) is not { } box)
            {
                continue;
            }

            var text = texts.GetOrCreateText(area.Id);
            text.SetTextBounds(GetTextWorldPosition(box), GetTextSize(box) * Transform.LossyScale2D(), box.Angle);
            text.SetText(title);
            text.SetColor(area.Color.ToColor());
            text.SetOutlineColor(TitleEdge(area.Color.ToColor()));
        }
    }

    /// <summary>
    /// The edge of a title of that colour: white round a dark colour, the ink round a light one; the
    /// turn lies where the letter or its edge stands out both from the white paper and from the ink.
    /// </summary>
    public Color TitleEdge(Color color) => Lightness(color) < TitleEdgeTurn ? Color.White : TitleInk;

    /// <summary>The lightness below which a title is edged in white.</summary>
    public float TitleEdgeTurn { get; set; } = 0.53f;

    private static float Lightness(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    public void SetColorTitleVisible(int areaId, bool visible) => ColoringTexts?.GetOrCreateText(areaId).SetVisible(visible);

    public void ShowAreaTitles()
    {
        foreach (var area in Areas.Areas.Where(a => Areas.AreaTitleEnabled(a.Id)))
        {
            SetColorTitleVisible(area.Id, true);
        }
    }

    protected override void OnDestroyed()
    {
        Areas.DestroyCreatedAssets();
        foreach (var areas in _preloadAreas.Values)
        {
            areas.DestroyCreatedAssets();
        }

        _preloadAreas.Clear();
    }
}

internal static class TransformScale
{
    /// <summary>The world scale of a transform in x and y.</summary>
    public static Vector2 LossyScale2D(this Transform transform)
    {
        var scale = transform.LossyScale;
        return new Vector2(scale.X, scale.Y);
    }
}
