using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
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
        var frames = PuzzleClassicScene.Frames();
        catalogue.Add(PuzzleClassicScene.Name, scene => PuzzleClassicScene.Build(scene, frames));
    }

    /// <summary>The task is the letter; any of its word pictures may be cut up, so each is drawn and its word voiced.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        if (LetterTasks.RequireLetter(task, problems))
        {
            LetterTasks.RequireWordPictures(task, content, problems, shownAndSaid: true);
        }
    }
}
