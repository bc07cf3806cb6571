/*
 * Describes two letter games by id, scene and picture folder, adds their scene builders to the
 * catalogue and checks their tasks. The lists share one order, fruits before cake. ReadTask
 * reports problems by adding them to the caller's collection, while a null argument throws.
 */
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
        // Registering reads no strokes: the first cake scene built loads them and later builds
        // share them. A load that throws is remembered too, and throws again at each later build.
        var strokes = new Lazy<LetterStrokes>(() => LetterStrokes.Load(contentRoot));
        catalogue.Add(TapObjectsScene.Name, TapObjectsScene.Build);
        catalogue.Add(CirclePuzzleScene.Name, scene => CirclePuzzleScene.Build(scene, strokes.Value));
    }

    /// <summary>The task is the letter itself, drawn from its strokes (the fruits' bands, the cake's rings).</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        // At most one problem is added: "a" against "A" stops here, before the strokes are loaded.
        // A letter without strokes would otherwise make CakeLetter.Init throw.
        if (task.Args.Task != task.Args.Content)
        {
            problems.Add($"the task \"{task.Args.Task}\" is not the letter {task.Args.Content}");
        }
        else if (!LetterStrokes.Load(content.ContentRoot).Names.Contains(task.Args.Task))
        {
            problems.Add($"the letter \"{task.Args.Task}\" has no strokes to draw it from");
        }
    }
}
