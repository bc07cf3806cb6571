using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The rotating-quarters game: one game id and one scene of the same name.</summary>
public sealed class QuadroPuzzleGame : MiniGameDescriptor
{
    private readonly Dictionary<string, MinigamesImagesSettings> _pictureTables = new(StringComparer.Ordinal);

    public override IReadOnlyList<string> Ids { get; } = [QuadroPuzzleScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [QuadroPuzzleScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(QuadroPuzzleScene.Name, QuadroPuzzleScene.Build);
    }

    /// <summary>
    /// The task is the letter; every word picture of the letter may come up (the runs step through
    /// them), laid on every background, and its word is spoken at the end. The row's theme must be
    /// the scene's, letter case aside.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var letter = task.Args.Content;
        if (task.Args.Task != letter || string.IsNullOrWhiteSpace(letter))
        {
            problems.Add($"the task \"{task.Args.Task}\" is not the letter {letter}");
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

        var sets = PictureTable(content.ContentRoot).FindSetsForLetter(letter);
        if (sets.Count == 0)
        {
            problems.Add($"the letter \"{letter}\" has no word pictures");
        }

        foreach (var set in sets)
        {
            if (set.Sprite is not { } picture || !content.HasPicture(picture.Address))
            {
                problems.Add($"the picture of \"{set.Word}\" is not drawn");
            }

            if (task.Language is null || !content.HasClip(task.Language, set.Word))
            {
                problems.Add($"the word \"{set.Word}\" has no {task.Language} clip");
            }
        }
    }

    private MinigamesImagesSettings PictureTable(string contentRoot)
    {
        if (!_pictureTables.TryGetValue(contentRoot, out var table))
        {
            table = MinigamesImagesSettings.FromDocument(CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets")));
            _pictureTables[contentRoot] = table;
        }

        return table;
    }
}
