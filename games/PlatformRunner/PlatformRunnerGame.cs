using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The platform runner: a city and a space id, one scene whose theme the row's type names.</summary>
public sealed class PlatformRunnerGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = ["PlatformRunnerCity", "PlatformRunnerSpace"];

    public override IReadOnlyList<string> Scenes { get; } = [PlatformRunnerScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [PlatformRunnerScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(PlatformRunnerScene.Name, PlatformRunnerScene.Build);
    }

    /// <summary>
    /// The task is a word with a picture that holds the letter; every character of it is a letter to
    /// collect (so a letter of the alphabet), the word is said and its picture drawn; the row's type
    /// names one of the scene's themes.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        LetterTaskReader.RequireKind(task, PlatformRunnerScene.Themes.Select(t => t.ToString()), "theme", problems, StringComparison.OrdinalIgnoreCase);
        if (LetterTaskReader.RequireTaskWord(task, content, problems) is not { } set)
        {
            return;
        }

        if (!set.Word.All(char.IsLetter))
        {
            problems.Add($"the word \"{set.Word}\" holds a character that is no letter to collect");
        }

        if (!set.Word.Contains(task.Args.Content, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the word \"{set.Word}\" does not hold {task.Args.Content}");
        }
    }
}
