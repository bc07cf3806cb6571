/*
 * Plain settable values with usable defaults, shared by the scene's components. The jar, its
 * layers and the idle bounce each begin with a default instance and swap it for the bound one on
 * injection.
 */
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>The cocktail scene's fruits and tuning: times in seconds, positions as the slots' align position y.</summary>
public sealed class BirthdayCocktailGameConfig
{
    public BirthdayCocktailFruitModel[] Models { get; set; } = [];

    public float LiquidFillDuration { get; set; } = 1f;

    public float LiquidPlaceholderAppearDuration { get; set; } = 0.5f;

    public float FinishDelay { get; set; } = 1.5f;

    public float FruitMovementDuration { get; set; } = 0.5f;

    public Ease FruitMovementEasing { get; set; } = Ease.OutBack;

    public float FruitAppearDelay { get; set; } = 0.2f;

    public float FruitHideScaleDuration { get; set; } = 0.5f;

    public Ease FruitHideScaleEasing { get; set; } = Ease.InBack;

    /// <summary>
    /// BirthdayCocktailScene.Config sets this and FruitBottomAlignY to the layout's HiddenY (-900),
    /// so both defaults apply only to a config made without it.
    /// </summary>
    public float FruitTopAlignY { get; set; } = -200f;

    public float FruitBottomAlignY { get; set; } = 500f;

    public float BounceDuration { get; set; } = 0.5f;

    public float BounceSize { get; set; } = 1.1f;

    public float IdleBounceDelay { get; set; } = 1f;
}
