namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The nature scene's packs, its landscapes, and the bridges laid when a word is done.</summary>
public sealed class DragSymbolNatureSettings(List<DragSymbolContentPack> contentPacks, List<NatureBiomSettings> bioms, List<BridgeAnimationController> bridges) : IDragSymbolPacks
{
    public IReadOnlyList<DragSymbolContentPack> ContentPacks { get; } = contentPacks;

    public IReadOnlyList<NatureBiomSettings> Bioms { get; } = bioms;

    public IReadOnlyList<BridgeAnimationController> Bridges { get; } = bridges;

    /// <summary>The landscape of a round: the rounds go through them in turn.</summary>
    public NatureBiomSettings? BiomFor(int taskIndex) => Bioms.Count == 0 ? null : Bioms[Cycle(taskIndex, Bioms.Count)];

    public static int Cycle(int index, int count) => ((index % count) + count) % count;
}
