namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The castle scene's content: one set of letters and places per word length, from three letters up.</summary>
public sealed class DragSymbolCastleSettings(List<DragSymbolContentPack> contentPacks) : IDragSymbolPacks
{
    public IReadOnlyList<DragSymbolContentPack> ContentPacks { get; } = contentPacks;
}
