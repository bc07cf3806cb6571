namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The three animals; the value is also the animal's column of the colour grid and its index in a scene's animal list.</summary>
public enum AnimalName
{
    DOG = 0,
    RABBIT = 1,
    CAT = 2,
}
