/*
 * Passes each colour or fade request to a contour renderer and a fill renderer, so that the two
 * halves of the bubble stay in step. Setting colours skips a renderer that is missing, while the
 * fades need both.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>A bubble of an empty layer: its contour and its fill, shown and hidden together.</summary>
public sealed class BirthdayCocktailBubble : Behaviour
{
    public BirthdayCocktailPlaceholderSpriteRenderer? ContourRenderer { get; set; }

    public BirthdayCocktailPlaceholderSpriteRenderer? FillRenderer { get; set; }

    public void SetTransparent()
    {
        ContourRenderer?.SetTransparent();
        FillRenderer?.SetTransparent();
    }

    public void Setup(Color contourColor, Color fillColor)
    {
        ContourRenderer?.SetTransparentColor(contourColor);
        FillRenderer?.SetTransparentColor(fillColor);
    }

    /// <summary>
    /// Both fades are handed over together as one promise, so a caller awaits the bubble as a
    /// whole. ContourRenderer and FillRenderer must be set before either fade is called.
    /// </summary>
    public Promise FadeOut() => SceneObject.PromiseAll(ContourRenderer!.FadeOut, FillRenderer!.FadeOut);

    public Promise FadeIn() => SceneObject.PromiseAll(ContourRenderer!.FadeIn, FillRenderer!.FadeIn);
}
