/*
 * Picks the landscape by the round's task index when a pack is shown and keeps its two lists of
 * form pictures. FormsProviderNature reads them through this object at each access, so it follows
 * the current round; before the first pack both are empty.
 */
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the nature scene's pack for the word's length, and takes the round's landscape's pictures of the forms.</summary>
public sealed class ContentManagerNature : ContentManager<DragSymbolNatureSettings>
{
    private IReadOnlyList<ElementSpriteSettings> _insertingFormSpriteSettings = [];
    private IReadOnlyList<ElementSpriteSettings> _placeFormSpriteSettings = [];

    public IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings => _insertingFormSpriteSettings;

    public IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings => _placeFormSpriteSettings;

    protected override string SkinWord => "nature";

    protected override string Scene => DragSymbolNatureScene.Name;

    protected override void Shown(EduGameArgs args, DragSymbolNatureSettings settings, int index)
    {
        // BiomFor returns null for an empty landscape list, and without a landscape the forms
        // would have no pictures.
        var biom = settings.BiomFor(args.TaskIndex) ?? throw new InvalidOperationException($"{Scene}: the scene has no landscapes.");
        _insertingFormSpriteSettings = biom.InsertingFormSpriteSettings;
        _placeFormSpriteSettings = biom.PlaceFormSpriteSettings;
    }
}
