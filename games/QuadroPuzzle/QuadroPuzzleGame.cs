using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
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

    /// <summary>
    /// The task is the letter; the runs step through every word picture of it, each drawn and its
    /// word spoken at the end, and through the backgrounds it is laid on. The row's theme must be the
    /// scene's, letter case aside.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!LetterTasks.RequireLetter(task, problems))
        {
            return;
        }

        if (!string.Equals(task.Args.Type, QuadroPuzzleScene.Theme, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the theme \"{task.Args.Type}\" is not the scene's \"{QuadroPuzzleScene.Theme}\"");
        }

        foreach (var background in QuadroPuzzleScene.PuzzleBackgrounds.Where(b => !content.HasPicture(b)))
        {
            problems.Add($"the background \"{background}\" is not drawn");
        }

        LetterTasks.RequireWordPictures(task, content, problems, shownAndSaid: true);
    }
}
