using EduTumbli.GameCore.AudioMap;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// A fruit a round may name: its id (also its splash's), its picture, the colours its layer is
/// outlined in while it is wanted, the liquid colour it fills the layer with (the colour that is
/// saved) and the colour word said after the task.
/// </summary>
public sealed record BirthdayCocktailFruitModel(
    string ID,
    string Sprite,
    Color PlaceholderLiquidColor,
    Color ContourColor,
    Color BubbleFillColor,
    Color Color,
    AudioMapItem AudioMapItem);
