namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The pictures of the forms, for letters and for places.</summary>
public interface IFormsProvider
{
    IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings { get; }

    IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings { get; }
}
