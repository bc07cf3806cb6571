using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Chooses and shows a skin's places and letters for a word's letter count; the places in word order.</summary>
public abstract class ContentManager : Behaviour
{
    protected List<InsertingElement> _insertingElements = [];
    protected List<InsertingPlace> _insertingPlaces = [];

    public IReadOnlyList<InsertingElement> InsertingElements => _insertingElements;

    public IReadOnlyList<InsertingPlace> InsertingPlaces => _insertingPlaces;

    public abstract void Init(EduGameArgs args, int elementsCount);

    /// <summary>Shows the pack for the word's length (<see cref="DragSymbolContentPack.IndexFor"/>) and takes its places and letters; returns its index.</summary>
    protected int ShowPack(IReadOnlyList<DragSymbolContentPack> packs, int elementsCount, string scene)
    {
        if (packs.Count == 0)
        {
            throw new InvalidOperationException($"{scene}: the scene has no content packs.");
        }

        var index = DragSymbolContentPack.IndexFor(elementsCount, packs.Count);
        var pack = packs[index];
        pack.SceneObject.SetActive(true);
        _insertingElements = [.. pack.InsertingElements];
        _insertingPlaces = [.. pack.InsertingPlaces];
        return index;
    }
}
