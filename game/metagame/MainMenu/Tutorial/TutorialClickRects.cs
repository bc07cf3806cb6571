using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>Tap areas of tutorial targets, taken from what the child sees.</summary>
public static class TutorialClickRects
{
    /// <summary>The renderer's world bounds as (minimum x, minimum y, width, height).</summary>
    public static Rect Of(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var bounds = renderer.Bounds;
        var min = bounds.Min;
        var size = bounds.Size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Lower edges inside, upper edges outside, so two touching rectangles never both take a tap.</summary>
    public static bool Contains(Rect rect, float x, float y) =>
        x >= rect.X && x < rect.X + rect.Width && y >= rect.Y && y < rect.Y + rect.Height;
}
