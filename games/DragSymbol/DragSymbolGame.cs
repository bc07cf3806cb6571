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
        catalogue.Add(DragSymbolCastleScene.Name, scene => new DragSymbolCastleScene().Build(scene));
        catalogue.Add(DragSymbolCloudScene.Name, scene => new DragSymbolCloudScene().Build(scene));
        catalogue.Add(DragSymbolNatureScene.Name, scene => new DragSymbolNatureScene().Build(scene));
        catalogue.Add(DragSymbolTrainScene.Name, scene => new DragSymbolTrainScene().Build(scene));
    }

    /// <summary>The task is a word of the letter, spoken when built; its letters take the places of a pack of their count.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var word = task.Args.Task;
        var letters = DragSymbolScenario.Letters(word).Count;
        if (!DragSymbolContentPack.WordLengths.Contains(letters))
        {
            problems.Add($"the word \"{word}\" has {letters} letters; the scene has places for {string.Join(", ", DragSymbolContentPack.WordLengths)}");
        }

        if (!word.Contains(task.Args.Content, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the word \"{word}\" does not hold {task.Args.Content}");
        }

        if (task.Language is null || !content.HasClip(task.Language, word))
        {
            problems.Add($"the word \"{word}\" has no {task.Language} clip");
        }
    }

    /// <summary>The task is said with the round's word.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.TaskWithWord;
}
