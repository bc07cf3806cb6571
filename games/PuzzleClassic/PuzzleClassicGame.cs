using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The classic puzzle: a gift is opened, then the letter's word picture is put together from jigsaw parts.</summary>
public sealed class PuzzleClassicGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [PuzzleClassicScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [PuzzleClassicScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(PuzzleClassicScene.Name, PuzzleClassicScene.Build);
    }
}
