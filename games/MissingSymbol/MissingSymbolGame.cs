using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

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

    /// <summary>
    /// A word round reads word <see cref="EduGameArgs.TaskIndex"/> of the letter's task of the play's
    /// order (the plays cycle through the orders, so every order may come up); the word is spoken and
    /// its letter left out. The choose and bath scenes read no task.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Scene != MissingSymbolWordScene.Name)
        {
            return;
        }

        var letter = task.Args.Content;
        if (task.Args.TaskIndex < 1)
        {
            problems.Add("a word scene must not be the game's first scene");
            return;
        }

        var alphabet = task.Language == "ru" ? AlphabetKeys.Russian : AlphabetKeys.English;
        for (var order = 1; order <= MissingSymbolScenario.Orders; order++)
        {
            var lines = MissingSymbolScenario.RemoveEmptyData(content.Databases.GetLetterDatabaseArguments(Id, alphabet, letter, order).Split('\n'));
            if (lines.Count < task.Args.TaskIndex)
            {
                problems.Add($"{letter} order {order} has {lines.Count} words, the scene asks for word {task.Args.TaskIndex}");
                continue;
            }

            var word = lines[task.Args.TaskIndex - 1];
            if (!word.Contains(letter, StringComparison.OrdinalIgnoreCase))
            {
                problems.Add($"{letter} order {order}: \"{word}\" has no {letter} to leave out");
            }

            if (task.Language is null || !content.HasClip(task.Language, word))
            {
                problems.Add($"the word \"{word}\" has no {task.Language} clip");
            }
        }
    }

    /// <summary>A word round says its word after the task; the bath shows what each stage asks and has no speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) =>
        scene == MissingSymbolWordScene.Name ? TaskLine.TaskWithWord : scene == MissingSymbolBathScene.Name ? TaskLine.OfItsOwn : TaskLine.Task;
}
