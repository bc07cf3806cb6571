namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The forms' pictures of the round's landscape, as its content manager took them.</summary>
public sealed class FormsProviderNature(ContentManagerNature contentManager) : IFormsProvider
{
    public IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings => contentManager.InsertingFormSpriteSettings;

    public IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings => contentManager.PlaceFormSpriteSettings;
}
