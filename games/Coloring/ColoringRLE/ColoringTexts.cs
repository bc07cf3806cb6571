/*
 * Keeps the titles that stand on a picture's areas, one text object per area id. The area service
 * asks the collection for an id's title, which is copied from the template on first request and
 * handed back on later ones. It then places the title in a box, sets its text and colours, and
 * shows or hides it. Each frame a title with a background refits that background to the text.
 */
using System.Globalization;
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>One title of an area: a text (and an optional sliced background that follows its size), placed in a box of the area.</summary>
public sealed class ColoringText : Behaviour, IUpdate
{
    public SpriteRenderer? Background { get; set; }

    public float BorderScaleX { get; set; } = 0.25f;

    public float BorderScaleY { get; set; } = 0.125f;

    public TextRenderer? TextComponent { get; set; }

    /// <summary>The text's rectangle is this fraction of the box.</summary>
    public float SizeMultiplicator { get; set; } = 0.75f;

    public bool IsVisible => TextComponent is { Enabled: true };

    public void SetTextBounds(Vector2 worldPosition, Vector2 size, float angle)
    {
        Transform.Position = new Vector3(worldPosition, 0f);
        // The angle comes in degrees; the factor is π/180, so 90 becomes about 1.571 radians.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * 0.017453292f);
        if (TextComponent is { } text)
        {
            text.RectSize = size * SizeMultiplicator;
            // The shorter side sets the font size: a 4 × 1 box gives a 3 × 0.75 rectangle and a
            // font size of 0.75.
            text.FontSize = MathF.Min(size.X, size.Y) * SizeMultiplicator;
        }
    }

    public void SetText(string text)
    {
        if (TextComponent is { } component)
        {
            component.Text = text;
        }
    }

    public void SetColor(Color color)
    {
        if (TextComponent is { } component)
        {
            component.Color = color;
        }
    }

    public void SetOutlineColor(Color color)
    {
        if (TextComponent is { } component)
        {
            component.OutlineColor = color;
        }
    }

    /// <summary>
    /// Switches the renderers, not the object, so a hidden title keeps its place, text and colours.
    /// </summary>
    public void SetVisible(bool value)
    {
        if (Background is { } background)
        {
            background.Enabled = value;
        }

        if (TextComponent is { } text)
        {
            text.Enabled = value;
        }
    }

    public void OnUpdate()
    {
        if (Background is not { Sprite: { } sprite } background || TextComponent is not { } text)
        {
            return;
        }

        // The border is in pixels, so it is divided by the sprite's pixels per unit: a border of
        // 40 at scale 0.25 and 100 pixels per unit adds 0.1.
        var size = text.RenderedSize;
        background.Size = new Vector2(
            size.X + (sprite.Border.X * BorderScaleX / sprite.PixelsPerUnit),
            size.Y + (sprite.Border.Y * BorderScaleY / sprite.PixelsPerUnit));
    }
}

/// <summary>The titles of a picture's areas, one object per area made from a template on first request and kept.</summary>
public sealed class ColoringTexts : Behaviour
{
    private readonly Dictionary<int, ColoringText> _coloringTexts = [];

    public ColoringText? Prototype { get; set; }

    public IReadOnlyDictionary<int, ColoringText> Texts => _coloringTexts;

    /// <summary>
    /// Hiding a title through this also creates it if the id is new.
    /// </summary>
    public ColoringText GetOrCreateText(int areaId)
    {
        if (_coloringTexts.TryGetValue(areaId, out var text))
        {
            return text;
        }

        var prototype = Prototype ?? throw new InvalidOperationException($"The area titles '{Name}' have no title template.");
        text = SceneObject.Instantiate(prototype, Transform);
        text.SceneObject.Name = areaId.ToString("00", CultureInfo.InvariantCulture);
        // Makes the copy active even if the template is kept inactive.
        text.SceneObject.SetActive(true);
        _coloringTexts[areaId] = text;
        return text;
    }
}
