using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// Colour and alpha tweens of sprites, texts and materials. A fade changes the alpha only, so a
/// colour set meanwhile by other code stays. Renderer tweens have the renderer as target;
/// material tweens have the material as target and run on the current host.
/// </summary>
public static class RendererTweenExtensions
{
    public static Tweener<Color> DoColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        TweenManager.Of(renderer.Host).To(() => renderer.Color, c => renderer.Color = c, endValue, duration).SetTarget(renderer);

    public static Tweener<float> DoFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
        TweenManager.Of(renderer.Host).To(() => renderer.Color.A, a => renderer.Color = renderer.Color with { A = a }, endAlpha, duration)
            .SetTarget(renderer);

    public static Tweener<Color> DoColor(this TextRenderer text, Color endValue, float duration) =>
        TweenManager.Of(text.Host).To(() => text.Color, c => text.Color = c, endValue, duration).SetTarget(text);

    public static Tweener<float> DoFade(this TextRenderer text, float endAlpha, float duration) =>
        TweenManager.Of(text.Host).To(() => text.Color.A, a => text.Color = text.Color with { A = a }, endAlpha, duration)
            .SetTarget(text);

    /// <summary>Tweens the material's colour property <paramref name="property"/> ("_Color" by default).</summary>
    public static Tweener<Color> DoColor(this Material material, Color endValue, float duration, string property = Material.ColorProperty) =>
        Tween.CurrentManager().To(() => ReadColor(material, property), c => material.SetColor(property, c), endValue, duration).SetTarget(material);

    public static Tweener<float> DoFade(this Material material, float endAlpha, float duration, string property = Material.ColorProperty) =>
        Tween.CurrentManager()
            .To(() => ReadColor(material, property).A, a => material.SetColor(property, ReadColor(material, property) with { A = a }), endAlpha, duration)
            .SetTarget(material);

    /// <summary>Tweens the material's float property <paramref name="property"/>.</summary>
    public static Tweener<float> DoFloat(this Material material, float endValue, string property, float duration) =>
        Tween.CurrentManager().To(() => material.GetFloat(property), v => material.SetFloat(property, v), endValue, duration).SetTarget(material);

    // An unset main colour draws as white, so a tween of it starts from white.
    private static Color ReadColor(Material material, string property) =>
        property == Material.ColorProperty ? material.Color : material.GetColor(property);
}
