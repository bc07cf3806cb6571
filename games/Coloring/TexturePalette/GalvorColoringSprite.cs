using Galvor.Game.Coloring.ColoringRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring;

/// <summary>
/// Shows a texture-palette picture with every area clear; a tap shows the tapped area in its colour.
/// Its renderer draws through the palette shader with the palette bound as "_Palette".
/// </summary>
public sealed class GalvorColoringSprite : Behaviour, IPointerClickHandler
{
    public GalvorColoring? Coloring { get; set; }

    public Palette? Palette { get; private set; }

    /// <summary>Makes the palette (every area clear) and shows the index sprite through it.</summary>
    public void Show()
    {
        var coloring = Coloring ?? throw new InvalidOperationException($"The coloring sprite '{Name}' has no picture.");
        Palette = coloring.CreatePalette();
        Palette.Clear();
        var renderer = GetComponent<SpriteRenderer>()!;
        renderer.Sprite = coloring.CreateCreateIndexedSprite();
        renderer.SharedMaterial = new Material(Shaders.SpritesPalette);
        renderer.SharedMaterial.SetTexture(Shaders.PaletteProperty, Palette.Texture);
    }

    protected override void OnStart()
    {
        if (Coloring is not null && Palette is null)
        {
            Show();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Camera.Main(Host) is not { } camera || Coloring is null || Palette is null)
        {
            return;
        }

        var world = ColoringAreasSprite.Raycast(camera, eventData.Position);
        var local = Transform.InverseTransformPoint(new System.Numerics.Vector3(world, 0f));
        if (Coloring.GetArea(new System.Numerics.Vector2(local.X, local.Y)) is { } area)
        {
            Palette.SetAlpha(area.Id, 255);
        }
    }

    /// <summary>Every area in its colour, for a look at the finished picture.</summary>
    public void Preview()
    {
        var coloring = Coloring ?? throw new InvalidOperationException($"The coloring sprite '{Name}' has no picture.");
        var renderer = GetComponent<SpriteRenderer>()!;
        renderer.Sprite = coloring.CreateCreateIndexedSprite();
        renderer.Material.SetTexture(Shaders.PaletteProperty, coloring.CreatePaletteTexture());
    }

    public void ClearPreview()
    {
        GetComponent<SpriteRenderer>()!.Sprite = null;
        Coloring?.DestroyCreatedAssetsImmediate();
    }

    protected override void OnDestroyed() => Coloring?.DestroyCreatedAssets();
}
