using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.EggsHidden;
using EduTumbli.EduGames.Eggs.EggsSymbol;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs;

/// <summary>
/// The Eggs game: the hidden eggs are collected into a basket, the eggs with the letter are brought
/// to the hen, and the egg with the missing letter is put into its word. The hidden-eggs scene hands
/// the eggs the child collected to the word scene through the run's <see cref="EggsSave"/>.
/// </summary>
public sealed class EggsGame : MiniGameDescriptor
{
    public const string Id = "Eggs";

    /// <summary>How many egg pictures a run of the game takes from the pool: enough for a five-letter word and three answers.</summary>
    public const int EggsCount = 7;

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [EggsHiddenScene.Name, EggsSymbolScene.Name, EggsSymbolWordScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [EggsPieces.Pictures];

    /// <summary>The game's pool of egg pictures and the run's share of it.</summary>
    public static EggsConfig Config() => new(new EggsContent { EggsCount = EggsCount, EggsSprites = [.. EggsPieces.EggPictures] });

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var config = Config();
        var save = new EggsSave(new EggsData([.. config.Content.EggsSprites.Take(config.Content.EggsCount)], EggsPieces.EggSlotPicture));
        catalogue.Add(EggsHiddenScene.Name, scene => EggsHiddenScene.Build(scene, config, save));
        catalogue.Add(EggsSymbolScene.Name, scene => EggsSymbolScene.Build(scene, config));
        catalogue.Add(EggsSymbolWordScene.Name, scene => EggsSymbolWordScene.Build(scene, config, save));
    }

    /// <summary>
    /// The eggs with the letter read the round's letter; the missing letter's word is the task, of a
    /// length the scene has places for, holding the letter for the slot, and spoken. The hidden eggs
    /// read no task.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Scene == EggsHiddenScene.Name)
        {
            return;
        }

        string letter;
        try
        {
            letter = EggsTask.Letter(task.Args);
        }
        catch (ArgumentException e)
        {
            problems.Add(e.Message);
            return;
        }

        if (task.Scene != EggsSymbolWordScene.Name)
        {
            return;
        }

        var word = task.Args.Task;
        if (word.Length is < EggsSymbolWordLevel.FewestLetters or > EggsSymbolWordLevel.MostLetters)
        {
            problems.Add($"the word \"{word}\" is not {EggsSymbolWordLevel.FewestLetters} to {EggsSymbolWordLevel.MostLetters} characters long");
        }

        if (!word.Contains(letter, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the word \"{word}\" has no {letter} for the slot");
        }

        if (task.Language is null || !content.HasClip(task.Language, word))
        {
            problems.Add($"the word \"{word}\" has no {task.Language} clip");
        }
    }

    /// <summary>The letter's eggs say the letter after the task; the hidden eggs show their task and have no speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) =>
        scene == EggsSymbolScene.Name ? TaskLine.TaskWithLetter : scene == EggsHiddenScene.Name ? TaskLine.OfItsOwn : TaskLine.Task;
}
