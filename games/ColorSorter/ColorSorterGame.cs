using EduTumbli.EduGames.ColorSorter.Scenario;
using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.ColorSorter;

/// <summary>
/// The colour sorter, a single game of one scene: fillers, toys and lids sorted into the boxes of
/// their colour. Its colours come from its own sheet, a row a run, read once for the run.
/// </summary>
public sealed class ColorSorterGame : MiniGameDescriptor
{
    public const string Id = "ColorSorter";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [ColorSorterScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [ColorSorterScene.Pictures];

    /// <summary>Every row of the sorter's sheet must name colours only, at least two of them, and no more than the scene has boxes.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var sheets = Sheets(content.ContentRoot);
        var sheet = sheets.FindSheet(ColorSorterScene.Name);
        if (sheet is null)
        {
            problems.Add($"the sheet \"{ColorSorterScene.Name}\" is not there");
            return;
        }

        var rows = sheet.Parse<Tumbli.MetaGame.Configs.MiniGame.ContentOrderTaskData>();
        if (rows.Length == 0)
        {
            problems.Add($"the sheet \"{ColorSorterScene.Name}\" has no rows");
        }

        foreach (var row in rows)
        {
            var colors = ColorSorterScenario.ParseColors(row.Task, piece => problems.Add($"\"{ColorSorterScene.Name}\" row {row.Order}: \"{piece}\" is no colour name"));
            if (colors.Count < 2 || colors.Count > Enum.GetValues<Configs.SorterColor>().Length)
            {
                problems.Add($"\"{ColorSorterScene.Name}\" row {row.Order} sorts {colors.Count} colours; the scene has boxes for 2 to {Enum.GetValues<Configs.SorterColor>().Length}");
            }
        }
    }

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var sheets = new Lazy<RawSheetDocumentReadonly>(() => Sheets(contentRoot));
        catalogue.Add(ColorSorterScene.Name, scene => ColorSorterScene.Build(scene, sheets.Value));
    }

    private static RawSheetDocumentReadonly Sheets(string contentRoot) => CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));

    /// <summary>The boxes' colours show the task; the scene has no speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.OfItsOwn;

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
