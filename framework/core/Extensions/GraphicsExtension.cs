using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Core;

/// <summary>Alpha of drawn things, keeping their red, green and blue.</summary>
public static class GraphicsExtension
{
    public static void SetAlpha(this SpriteRenderer renderer, float a) => renderer.Color = renderer.Color.WithAlpha(a);

    public static void SetAlpha(this TextRenderer text, float a) => text.Color = text.Color.WithAlpha(a);
}
