namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A skin's settings as its content manager reads them: a pack of places and letters per word length.</summary>
public interface IDragSymbolPacks
{
    IReadOnlyList<DragSymbolContentPack> ContentPacks { get; }
}
