using EduTumbli.EduGames.Core;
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
        if (!PlatformRunnerScene.Themes.Any(t => string.Equals(t.ToString(), task.Args.Type, StringComparison.OrdinalIgnoreCase)))
        {
            problems.Add($"the theme \"{task.Args.Type}\" is none of the scene's");
        }

        if (content.WordPictures.GetSetForWord(task.Args.Task) is not { } set)
        {
            problems.Add($"the word \"{task.Args.Task}\" has no picture");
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

        if (task.Language is null || !content.HasClip(task.Language, set.Word))
        {
            problems.Add($"the word \"{set.Word}\" has no {task.Language ?? "?"} clip");
        }

        if (set.Sprite?.Address is not { } address || !content.HasPicture(address))
        {
            problems.Add($"the picture of \"{set.Word}\" is not drawn");
        }
    }
}
