using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The letter puzzle: the letter's strokes cut into pieces that explode across the scene and are put back.</summary>
public sealed class LetterPuzzleGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [LetterPuzzleScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [LetterPuzzleScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var strokes = new Lazy<LetterStrokes>(() => LetterStrokes.Load(contentRoot));
        catalogue.Add(LetterPuzzleScene.Name, scene => LetterPuzzleScene.Build(scene, strokes.Value));
    }

    /// <summary>The task is the letter; a word picture of it picks the puzzle, and its strokes make it.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!LetterTasks.RequireLetter(task, problems))
        {
            return;
        }

        LetterTasks.RequireWordPictures(task, content, problems, shownAndSaid: false);
        if (!LetterStrokes.Load(content.ContentRoot).Names.Contains(task.Args.Task))
        {
            problems.Add($"the letter \"{task.Args.Task}\" has no strokes to cut its puzzle from");
        }
    }

    /// <summary>The task is said with the round's letter.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.TaskWithLetter;
}
