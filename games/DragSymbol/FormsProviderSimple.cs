namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The forms' pictures of the game's settings, the same for every round.</summary>
public sealed class FormsProviderSimple(DragSymbolSettings settings) : IFormsProvider
{
    public IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings => settings.InsertingFormSpriteSettings;

    public IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings => settings.PlaceFormSpriteSettings;
}
