/*
 * Shows and fills one layer of the jar, driven by BirthdayCocktailJar. MakeEmpty hides everything,
 * Setup gives the colours while the pieces are still invisible, ShowPlaceholder fades the outline
 * in, and FillAsync and HidePlaceholder then run side by side. The liquid is hidden by its zero
 * height, while the outline and bubbles are hidden by their alpha.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// One layer of the jar: invisible until its round (height 0, outline transparent), outlined in the
/// wanted fruit's colours, then filled from the bottom in the fruit's liquid colour, which it keeps.
/// </summary>
public sealed class BirthdayCocktailJarLiquid : Behaviour
{
    private BirthdayCocktailGameConfig _config = new();

    public SpriteRenderer? LiquidRenderer { get; set; }

    public float FilledHeight { get; set; } = 1f;

    public BirthdayCocktailPlaceholderSpriteRenderer? PlaceholderLiquid { get; set; }

    public BirthdayCocktailPlaceholderSpriteRenderer? PlaceholderLiquidContour { get; set; }

    public BirthdayCocktailBubble[] Bubbles { get; set; } = [];

    /// <summary>Whether the layer was filled in this scene.</summary>
    public bool Filled { get; private set; }

    public Color LiquidColor => LiquidRenderer?.Color ?? Color.Clear;

    [Inject]
    public void Construct(BirthdayCocktailGameConfig config) => _config = config;

    /// <summary>Every piece invisible, as the layer is before its round.</summary>
    public void MakeEmpty()
    {
        if (LiquidRenderer is not null)
        {
            // Only the height is cleared. FillAsync reads the width back from the renderer, so
            // zeroing it too would leave the filled layer invisible.
            LiquidRenderer.Size = new Vector2(LiquidRenderer.Size.X, 0f);
        }

        PlaceholderLiquid?.SetTransparent();
        PlaceholderLiquidContour?.SetTransparent();
        foreach (var bubble in Bubbles)
        {
            bubble.SetTransparent();
        }
    }

    public void Setup(Color liqColor, Color placeholderLiquidColor, Color contourColor, Color bubbleFillColor)
    {
        if (LiquidRenderer is not null)
        {
            LiquidRenderer.Color = liqColor;
        }

        // The outline renderers take the colour at alpha 0 and remember its real alpha as the
        // target for the later fade.
        PlaceholderLiquid?.SetTransparentColor(placeholderLiquidColor);
        PlaceholderLiquidContour?.SetTransparentColor(contourColor);
        foreach (var bubble in Bubbles)
        {
            bubble.Setup(contourColor, bubbleFillColor);
        }
    }

    /// <summary>
    /// The outline renderer's FadeOut raises alpha to the set colour's and its FadeIn lowers it to
    /// 0, so showing uses FadeOut and hiding uses FadeIn.
    /// </summary>
    public Promise ShowPlaceholder() => SceneObject.PromiseAll([.. Pieces(b => b.FadeOut, p => p.FadeOut)]);

    public Promise HidePlaceholder() => SceneObject.PromiseAll([.. Pieces(b => b.FadeIn, p => p.FadeIn)]);

    public async Promise FillAsync()
    {
        // Set before the tween, so the layer counts as filled as soon as filling begins, with or
        // without a renderer.
        Filled = true;
        if (LiquidRenderer is not { } liquid)
        {
            return;
        }

        var w = liquid.Size.X;
        // Starts from the current height, 0 after MakeEmpty, and changes only the height. The link
        // ties the tween to this scene object.
        await Tween.To(() => liquid.Size.Y, h => liquid.Size = new Vector2(w, h), FilledHeight, _config.LiquidFillDuration).SetLink(SceneObject).ToPromise();
    }

    /// <summary>
    /// Yields the fade methods without calling them, so that PromiseAll can run them together;
    /// outline parts that are not assigned are left out.
    /// </summary>
    private IEnumerable<Func<Promise>> Pieces(Func<BirthdayCocktailBubble, Func<Promise>> bubble, Func<BirthdayCocktailPlaceholderSpriteRenderer, Func<Promise>> piece)
    {
        foreach (var b in Bubbles)
        {
            yield return bubble(b);
        }

        if (PlaceholderLiquid is not null)
        {
            yield return piece(PlaceholderLiquid);
        }

        if (PlaceholderLiquidContour is not null)
        {
            yield return piece(PlaceholderLiquidContour);
        }
    }
}
