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
}
