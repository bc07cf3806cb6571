using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Scenario;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.EduGames.LoftMemory;

/// <summary>
/// The loft memory game, a single game of three rounds in one scene: objects under a lamp, the
/// light goes out, new objects join them in the dark, and the child taps the new ones. Its rounds
/// come from its own sheet, a row a run and a line a round.
/// </summary>
public sealed class LoftMemoryGame : MiniGameDescriptor
{
    public const string Id = "LoftMemory";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [LoftMemoryScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [LoftMemoryScene.Pictures];

    /// <summary>
    /// Any run may play any row, so every row must have the round's line, each a line the game can
    /// play, whose objects all find a spot on the shelves, with more pictures than a round shows.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var sheet = Sheets(content.ContentRoot).FindSheet(LoftMemoryScene.Name);
        if (sheet is null)
        {
            problems.Add($"the sheet \"{LoftMemoryScene.Name}\" is not there");
            return;
        }

        var rows = sheet.Parse<ContentOrderTaskData>();
        if (rows.Length == 0)
        {
            problems.Add($"the sheet \"{LoftMemoryScene.Name}\" has no rows");
        }

        var config = new LoftItemConfig();
        var round = task.Args.TaskIndex;
        foreach (var row in rows)
        {
            var lines = LoftMemoryScenario.Lines(row.Task);
            if (lines.Length <= round)
            {
                problems.Add($"\"{LoftMemoryScene.Name}\" row {row.Order} has no line for round {round + 1}");
                continue;
            }

            var line = lines[round];
            if (LoftMemoryScenario.CheckLine(line, config) is { } problem)
            {
                problems.Add($"\"{LoftMemoryScene.Name}\" row {row.Order}: {problem}");
                continue;
            }

            var (shown, added) = (line[config.CorrectItemIndex] - '0', line[config.WrongItemIndex] - '0');
            var (up, down) = LoftMemoryScenario.MostPerShelf(shown, added);
            if (Math.Max(up, down) > LoftMemoryScene.SpotsX.Count)
            {
                problems.Add($"\"{LoftMemoryScene.Name}\" row {row.Order} line \"{line}\" puts up to {Math.Max(up, down)} objects on a shelf of {LoftMemoryScene.SpotsX.Count} spots");
            }

            if (shown + added > LoftMemoryScene.Objects.Count)
            {
                problems.Add($"\"{LoftMemoryScene.Name}\" row {row.Order} line \"{line}\" shows {shown + added} objects; the loft has {LoftMemoryScene.Objects.Count} pictures");
            }
        }

        foreach (var name in LoftMemoryScene.Objects.Append("room").Append("light"))
        {
            if (!content.HasPicture(LoftMemoryScene.Pictures + name))
            {
                problems.Add($"the picture \"{LoftMemoryScene.Pictures + name}\" is not drawn");
            }
        }
    }

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var sheets = new Lazy<RawSheetDocumentReadonly>(() => Sheets(contentRoot));
        catalogue.Add(LoftMemoryScene.Name, scene => LoftMemoryScene.Build(scene, sheets.Value));
    }

    private static RawSheetDocumentReadonly Sheets(string contentRoot) => CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
