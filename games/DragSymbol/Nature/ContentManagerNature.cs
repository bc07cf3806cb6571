using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the nature scene's pack for the word's length, and takes the round's landscape's pictures of the forms.</summary>
public sealed class ContentManagerNature : ContentManager
{
    private DragSymbolNatureSettings? _settings;
    private IReadOnlyList<ElementSpriteSettings> _insertingFormSpriteSettings = [];
    private IReadOnlyList<ElementSpriteSettings> _placeFormSpriteSettings = [];

    public IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings => _insertingFormSpriteSettings;

    public IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings => _placeFormSpriteSettings;

    [Inject]
    public void Construct(DragSymbolNatureSettings settings) => _settings = settings;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var settings = _settings ?? throw new InvalidOperationException($"The nature content manager '{Name}' was not injected with its settings.");
        ShowPack(settings.ContentPacks, elementsCount, "DragSymbolNature");
        var biom = settings.BiomFor(args.TaskIndex) ?? throw new InvalidOperationException("DragSymbolNature: the scene has no landscapes.");
        _insertingFormSpriteSettings = biom.InsertingFormSpriteSettings;
        _placeFormSpriteSettings = biom.PlaceFormSpriteSettings;
    }
}
