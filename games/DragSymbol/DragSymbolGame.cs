using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The word-building game in its four skins: each skin is a game id of its own and a scene of the same name.</summary>
public sealed class DragSymbolGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } =
        [DragSymbolCastleScene.Name, DragSymbolCloudScene.Name, DragSymbolNatureScene.Name, DragSymbolTrainScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [DragSymbolPieces.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(DragSymbolCastleScene.Name, DragSymbolCastleScene.Build);
        catalogue.Add(DragSymbolCloudScene.Name, DragSymbolCloudScene.Build);
        catalogue.Add(DragSymbolNatureScene.Name, DragSymbolNatureScene.Build);
        catalogue.Add(DragSymbolTrainScene.Name, DragSymbolTrainScene.Build);
    }
}
