using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The journey game: an underwater and a space id, one scene played once per task line.</summary>
public sealed class SymbolJourneyGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = ["SymbolJourneyUnderwater", "SymbolJourneySpace"];

    public override IReadOnlyList<string> Scenes { get; } = [SymbolJourneyScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [SymbolJourneyScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(SymbolJourneyScene.Name, SymbolJourneyScene.Build);
    }

    /// <summary>
    /// The task is split at single blanks (empty pieces kept): the first piece must be the letter, and
    /// every piece a different letter of the letter's alphabet, since each may float by and is named
    /// when caught. The row's type must name a journey, and every picture of the letter may come up,
    /// drawn and its word said.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (!LetterTaskReader.RequireLetterWithPictures(task, content, problems, SymbolJourneyScene.Levels, "journey"))
        {
            return;
        }

        var symbols = task.Args.Task.Split(' ');
        if (symbols[0] != task.Args.Content)
        {
            problems.Add($"the task \"{task.Args.Task}\" does not begin with the letter {task.Args.Content}");
        }

        if (symbols.Length < 2 || symbols.Any(s => !IsLetterOf(s, task.Language!)) || symbols.Distinct(StringComparer.Ordinal).Count() != symbols.Length)
        {
            problems.Add($"the task \"{task.Args.Task}\" is not the letter and other, different letters of its alphabet, one blank apart");
        }
    }

    private static bool IsLetterOf(string symbol, string language) =>
        symbol.Length == 1 && (language == "ru" ? symbol[0] is (>= 'А' and <= 'Я') or 'Ё' : symbol[0] is >= 'A' and <= 'Z');

    /// <summary>The task is said with the round's letter.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.TaskWithLetter;
}
