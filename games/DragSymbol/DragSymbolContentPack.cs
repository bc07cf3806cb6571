using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>One prepared layout of places and letters, hidden until a round chooses it; places in word order.</summary>
public sealed class DragSymbolContentPack : Behaviour
{
    /// <summary>The word lengths every skin has a pack for, shortest first: a word of another length has no places to go to.</summary>
    public static readonly IReadOnlyList<int> WordLengths = [3, 4, 5];

    public List<InsertingElement> InsertingElements { get; set; } = [];

    public List<InsertingPlace> InsertingPlaces { get; set; } = [];

    /// <summary>
    /// The pack for a word's length: four letters take pack 1, five pack 2, six pack 3, as far as
    /// there are packs; any other length the first pack.
    /// </summary>
    public static int IndexFor(int letters, int packCount) =>
        letters >= 4 && letters - 3 < packCount ? letters - 3 : 0;
}
