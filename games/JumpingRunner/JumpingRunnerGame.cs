using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>The jumping runner: a forest and a beach id, one run of the one scene each.</summary>
public sealed class JumpingRunnerGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = ["JumpingRunnerForest", "JumpingRunnerBeach"];

    public override IReadOnlyList<string> Scenes { get; } = [JumpingRunnerScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [JumpingRunnerScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(JumpingRunnerScene.Name, JumpingRunnerScene.Build);
    }

    /// <summary>
    /// The task is a word of the letter with a picture: it is shown and said. A task the picture table
    /// lacks would fall back to a picture of the letter, which is not the word the task names; an
    /// empty task plays nothing. The row's type must be one of the scene's themes.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        LetterTaskReader.RequireKind(task, JumpingRunnerScene.Themes, "theme", problems, StringComparison.Ordinal);
        if (task.Args.Task.Length == 0)
        {
            problems.Add("no task");
            return;
        }

        if (LetterTaskReader.RequireTaskWord(task, content, problems) is { } set
            && (!string.Equals(set.Letter, task.Args.Content, StringComparison.OrdinalIgnoreCase) || !set.Word.StartsWith(task.Args.Content, StringComparison.OrdinalIgnoreCase)))
        {
            problems.Add($"the word \"{task.Args.Task}\" does not begin with {task.Args.Content}");
        }
    }
}
