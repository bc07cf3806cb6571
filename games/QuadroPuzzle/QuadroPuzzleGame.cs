using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The rotating-quarters game: one game id and one scene of the same name.</summary>
public sealed class QuadroPuzzleGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [QuadroPuzzleScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [QuadroPuzzleScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(QuadroPuzzleScene.Name, QuadroPuzzleScene.Build);
    }
}
