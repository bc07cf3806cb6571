namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>An animal's own object was tapped.</summary>
public sealed record AnimalSelectEvent(Animal Animal);
