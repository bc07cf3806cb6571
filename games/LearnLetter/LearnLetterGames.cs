using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>The two games of learning a letter by its shape: TapFruits (scene "TapObjects") and CirclePuzzle.</summary>
public sealed class LearnLetterGames : MiniGameDescriptor
{
    public const string TapFruitsId = "TapFruits";
    public const string CirclePuzzleId = "CirclePuzzle";

    public override IReadOnlyList<string> Ids { get; } = [TapFruitsId, CirclePuzzleId];

    public override IReadOnlyList<string> Scenes { get; } = [TapObjectsScene.Name, CirclePuzzleScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [TapObjectsScene.Pictures, CirclePuzzleScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var strokes = new Lazy<LetterStrokes>(() => LetterStrokes.Load(contentRoot));
        catalogue.Add(TapObjectsScene.Name, TapObjectsScene.Build);
        catalogue.Add(CirclePuzzleScene.Name, scene => CirclePuzzleScene.Build(scene, strokes.Value));
    }
}
