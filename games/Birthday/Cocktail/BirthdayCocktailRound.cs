namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>One round: the fruit to find, the wrong fruits in sheet order, and the round's place among the task's rounds (the layer it fills).</summary>
public sealed record BirthdayCocktailRound(BirthdayCocktailFruitModel CorrectFruit, BirthdayCocktailFruitModel[] IncorrectFruits, int RoundIndex);
