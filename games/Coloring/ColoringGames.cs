using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduGames.Coloring;

/// <summary>The two coloring games: ColoringSymbol (colour the letter) and ColoringPicture (colour the word's picture).</summary>
public sealed class ColoringGames : MiniGameDescriptor
{
    /// <summary>The sheets the task reader last read, with the content folder they came from.</summary>
    private (string Root, RawSheetDocumentReadonly Document)? _readerSheets;

    public override IReadOnlyList<string> Ids { get; } = [ColoringScene.SymbolName, ColoringScene.PictureName];

    public override IReadOnlyList<string> Scenes { get; } = [ColoringScene.SymbolName, ColoringScene.PictureName];

    public override IReadOnlyList<string> PictureFolders { get; } = [ColoringScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var sheets = new Lazy<RawSheetDocumentReadonly>(() => CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets")));
        catalogue.Add(ColoringScene.SymbolName, scene => ColoringScene.BuildSymbol(scene, sheets.Value, contentRoot));
        catalogue.Add(ColoringScene.PictureName, scene => ColoringScene.BuildPicture(scene, sheets.Value, contentRoot));
    }

    /// <summary>
    /// Every picture the letter's rounds can take is imported; in the picture game every row's word
    /// picture is drawn, its word holds the letter and is voiced in the letter's language.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (_readerSheets is not { } sheets || sheets.Root != content.ContentRoot)
        {
            _readerSheets = sheets = (content.ContentRoot, CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(content.ContentRoot, "sheets")));
        }

        var creator = new ColoringRoundsCreator(sheets.Document, new MiniGames.Games.Coloring.GalvorColoringTransliterationNamingRules());
        var rounds = new List<ColoringRound>();
        try
        {
            for (var index = 0; rounds.Count == 0 || !rounds[0].Equals(creator.CreateRound(task.Args.Task, index)); index++)
            {
                rounds.Add(creator.CreateRound(task.Args.Task, index));
            }
        }
        catch (InvalidOperationException e)
        {
            problems.Add(e.Message);
            return;
        }

        foreach (var round in task.Scene == ColoringScene.SymbolName ? rounds.Take(1) : rounds)
        {
            var picture = task.Scene == ColoringScene.SymbolName ? round.LetterFileName : round.PictureFileName;
            if (!File.Exists(Path.Combine(content.ContentRoot, "coloring", picture + ".asset")))
            {
                problems.Add($"the coloring picture \"{picture}\" of {round.Letter} is not imported");
            }

            if (task.Scene != ColoringScene.PictureName)
            {
                continue;
            }

            if (!content.HasPicture("Pictures/words/" + round.PictureFileName))
            {
                problems.Add($"the word picture \"{round.PictureFileName}\" is not drawn");
            }

            if (!round.Word.Contains(round.Letter, StringComparison.OrdinalIgnoreCase))
            {
                problems.Add($"the coloring word \"{round.Word}\" does not hold {round.Letter}");
            }

            var word = ColoringPictureScenario.ConvertWordToFileNaming(round.Word);
            if (task.Language is { } language && !content.HasClip(language, word))
            {
                problems.Add($"the word \"{round.Word}\" has no {language} clip");
            }
        }
    }

    /// <summary>The letter's picture says the letter after the task; the word's picture says the task alone.</summary>
    public override TaskLine TaskLineOf(string scene) => scene == ColoringScene.SymbolName ? TaskLine.TaskWithLetter : TaskLine.Task;
}
