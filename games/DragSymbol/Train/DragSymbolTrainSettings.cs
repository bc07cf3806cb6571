using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The train scene's packs, and per pack the placing of the train's lower part.</summary>
public sealed class DragSymbolTrainSettings(List<DragSymbolContentPack> contentPacks, List<ContentSettingsTrain> contentSettings, Transform? lowerTarget) : IDragSymbolPacks
{
    public IReadOnlyList<DragSymbolContentPack> ContentPacks { get; } = contentPacks;

    public IReadOnlyList<ContentSettingsTrain> ContentSettings { get; } = contentSettings;

    public Transform? LowerTarget { get; } = lowerTarget;
}
