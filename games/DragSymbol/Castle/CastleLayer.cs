namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The letters and places of one castle level: the set for one word length, places in word order.</summary>
public sealed class CastleLayer(List<InsertingElement> elements, List<InsertingPlace> places)
{
    public List<InsertingElement> InsertingElementsBase { get; } = elements;

    public List<InsertingPlace> InsertingPlacesBase { get; } = places;
}
