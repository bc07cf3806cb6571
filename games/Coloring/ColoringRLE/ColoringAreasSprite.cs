using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>A tap on the picture: the area under it and the tap's point on the plane z = 0.</summary>
public readonly record struct AreaClickArgs(ColoringRuntimeArea Area, Vector2 WorldPosition);

public delegate void AreaClickDelegate(AreaClickArgs args);

/// <summary>
/// Draws a picture's colours: the indexed sprite through the palette texture, bound as "_Palette"
/// just before each draw; and turns a tap on the picture into the area under it.
/// </summary>
public sealed class ColoringAreasSprite : Behaviour, IWillRenderObject, IPointerClickHandler
{
    public event AreaClickDelegate? Click;

    public ColoringRuntimeAreas? Areas { get; private set; }

    public void SetAreas(ColoringRuntimeAreas areas) => Areas = areas;

    /// <summary>Puts the picture's indexed sprite on the renderer and fits the tap box to it.</summary>
    public void RefreshSprite()
    {
        var renderer = GetComponent<SpriteRenderer>()!;
        renderer.Sprite = Areas?.IndexedSprite;
        if (GetComponent<BoxCollider2D>() is { } box && Areas?.Image is { } image)
        {
            var ppu = Areas.GetPixelsPerUnit();
            box.Size = new Vector2(image.Width / ppu, image.Height / ppu);
        }
    }

    public void ClearSprite() => GetComponent<SpriteRenderer>()!.Sprite = null;

    public Material GetMaterial() => GetComponent<SpriteRenderer>()!.Material;

    public void OnWillRenderObject(Camera camera) => GetMaterial().SetTexture(Shaders.PaletteProperty, Areas?.PaletteTexture);

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Camera.Main(Host) is not { } camera || Areas is null)
        {
            return;
        }

        var world = Raycast(camera, eventData.Position);
        var local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        if (Areas.GetArea(Areas.GetAreaId(local)) is { } area)
        {
            Click?.Invoke(new AreaClickArgs(area, world));
        }
    }

    /// <summary>Where the camera's ray through a screen point meets the plane z = 0; the ray's origin when it runs along the plane.</summary>
    public static Vector2 Raycast(Camera camera, Vector2 screenPosition)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screenPosition);
        var d = Vector3.Dot(ray.Direction, Vector3.UnitZ);
        if (MathF.Abs(d) <= MathF.Max(1e-6f * MathF.Abs(d), 8f * float.Epsilon))
        {
            return new Vector2(ray.Origin.X, ray.Origin.Y);
        }

        var point = ray.Origin + (ray.Direction * (-ray.Origin.Z / d));
        return new Vector2(point.X, point.Y);
    }
}

/// <summary>Draws the highlight of the selected colour: the same indexed sprite through the highlight texture.</summary>
public sealed class ColoringHighlightSprite : Behaviour, IWillRenderObject
{
    public ColoringRuntimeAreas? Areas { get; private set; }

    public void SetAreas(ColoringRuntimeAreas areas) => Areas = areas;

    public void RefreshSprite() => GetComponent<SpriteRenderer>()!.Sprite = Areas?.IndexedSprite;

    public void ClearSprite() => GetComponent<SpriteRenderer>()!.Sprite = null;

    public Material GetMaterial() => GetComponent<SpriteRenderer>()!.Material;

    public void OnWillRenderObject(Camera camera) => GetMaterial().SetTexture(Shaders.PaletteProperty, Areas?.HighlightTexture);
}
