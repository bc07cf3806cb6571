using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The falling-candy game: one game id and one scene of the same name.</summary>
public sealed class TapSymbolGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [TapSymbolScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [TapSymbolScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(TapSymbolScene.Name, TapSymbolScene.Build);
    }

    /// <summary>The task is the round's letter itself, the one on the candies to tap; the row's theme must be the scene's, letter case aside.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Args.Task != task.Args.Content || task.Language is null)
        {
            problems.Add($"the task \"{task.Args.Task}\" is not the letter {task.Args.Content}");
        }

        if (!string.Equals(task.Args.Type, TapSymbolScene.Theme, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the theme \"{task.Args.Type}\" is not the scene's \"{TapSymbolScene.Theme}\"");
        }
    }
}
