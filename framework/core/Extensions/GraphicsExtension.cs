using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Core;

/// <summary>Alpha of drawn things, keeping their red, green and blue.</summary>
public static class GraphicsExtension
{
    public static void SetAlpha(this SpriteRenderer spriteRenderer, float a) => spriteRenderer.Color = spriteRenderer.Color.WithAlpha(a);

    public static void SetAlpha(this TextRenderer graphic, float a) => graphic.Color = graphic.Color.WithAlpha(a);
}
