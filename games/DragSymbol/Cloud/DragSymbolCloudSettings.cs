namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The cloud scene's packs, and the pictures of its rainbow, bed and blanket, one of each list per run.</summary>
public sealed class DragSymbolCloudSettings(List<DragSymbolContentPack> contentPacks) : IDragSymbolPacks
{
    public IReadOnlyList<DragSymbolContentPack> ContentPacks { get; } = contentPacks;

    public IReadOnlyList<string> RainbowSprites { get; init; } = [];

    public IReadOnlyList<string> BedSprites { get; init; } = [];

    public IReadOnlyList<string> BlanketSprites { get; init; } = [];
}
