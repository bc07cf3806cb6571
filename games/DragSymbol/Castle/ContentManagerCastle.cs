using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows the castle's set for the word's length: three letters take the first set.</summary>
public sealed class ContentManagerCastle : ContentManager
{
    private DragSymbolCastleSettings? _settings;

    [Inject]
    public void Construct(DragSymbolCastleSettings settings) => _settings = settings;

    public override void Init(EduGameArgs args, int elementsCount)
    {
        var layers = _settings?.CastleLayers ?? throw new InvalidOperationException($"The castle content manager '{Name}' was not injected with its settings.");
        var index = elementsCount - 3;
        if (index < 0 || index >= layers.Count)
        {
            throw new InvalidOperationException($"DragSymbolCastle: no castle set for a word of {elementsCount} letters (\"{args.Task}\"); the sets cover 3 to {layers.Count + 2}.");
        }

        var layer = layers[index];
        layer.InsertingElementsBase[0].Transform.Parent?.SceneObject.SetActive(true);
        layer.InsertingPlacesBase[0].Transform.Parent?.SceneObject.SetActive(true);
        _insertingElements = [.. layer.InsertingElementsBase];
        _insertingPlaces = [.. layer.InsertingPlacesBase];
    }
}
