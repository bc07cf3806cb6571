using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The rotating-quarters game: one game id and one scene of the same name.</summary>
public sealed class QuadroPuzzleGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [QuadroPuzzleScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [QuadroPuzzleScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(QuadroPuzzleScene.Name, QuadroPuzzleScene.Build);
    }

    /// <summary>The task is the letter; the runs step through every word picture of it, each drawn and its word spoken at the end.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (task.Args.Task != task.Args.Content || task.Language is null)
        {
            problems.Add($"the task \"{task.Args.Task}\" is not the letter {task.Args.Content}");
            return;
        }

        var sets = content.WordPictures.GetSetsForKey(task.Args.Content);
        if (sets.Count == 0)
        {
            problems.Add($"the letter \"{task.Args.Content}\" has no word pictures");
        }

        foreach (var set in sets)
        {
            if (set.Sprite?.Address is not { } address || !content.HasPicture(address))
            {
                problems.Add($"the picture of \"{set.Word}\" is not drawn");
            }

            if (!content.HasClip(task.Language, set.Word))
            {
                problems.Add($"the word \"{set.Word}\" has no {task.Language} clip");
            }
        }
    }
}
