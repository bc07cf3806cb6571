using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// MissingSymbol: the child picks an animal friend, puts the missing letter into three words while
/// the friend watches, then bathes it. The scenes share one choice for the program's run.
/// </summary>
public sealed class MissingSymbolGame : MiniGameDescriptor
{
    public const string Id = "MissingSymbol";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [MissingSymbolChooseScene.Name, MissingSymbolWordScene.Name, MissingSymbolBathScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [MissingSymbolPieces.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var config = new AnimalConfig();
        catalogue.Add(MissingSymbolChooseScene.Name, scene => MissingSymbolChooseScene.Build(scene, config));
        catalogue.Add(MissingSymbolWordScene.Name, scene => MissingSymbolWordScene.Build(scene, config));
        catalogue.Add(MissingSymbolBathScene.Name, scene => MissingSymbolBathScene.Build(scene, config));
    }
}
