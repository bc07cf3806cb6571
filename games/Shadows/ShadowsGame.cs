using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Scenarios;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shadows;

/// <summary>
/// Shadows, a single game of three rounds of one scene: animals dragged onto their shadows in the
/// clouds. The animals of a round come from the game's own sheet (a row a play, a line a round) and
/// its animal data, read once for the run with their names in the voice's language.
/// </summary>
public sealed class ShadowsGame : MiniGameDescriptor
{
    public const string Id = "Shadows";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [ShadowsScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [ShadowsScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new Lazy<(RawSheetDocumentReadonly Sheets, ShadowsDatabase Animals)>(() => (Sheets(contentRoot), ShadowsDatabase.Load(contentRoot, voiceLanguage)));
        catalogue.Add(ShadowsScene.Name, scene => ShadowsScene.Build(scene, content.Value.Sheets, content.Value.Animals));
    }

    /// <summary>
    /// Any play may meet any row of the game's sheet, so every row's line of the round must name one
    /// to <see cref="ShadowsScene.MostClouds"/> animals of the data, each drawn and with its name voiced
    /// in both languages.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var sheets = Sheets(content.ContentRoot);
        var rows = sheets.FindSheet(ShadowsScene.Name)?.Parse<Tumbli.MetaGame.Configs.MiniGame.ContentOrderTaskData>().Length ?? 0;
        if (rows == 0)
        {
            problems.Add($"the sheet \"{ShadowsScene.Name}\" has no rows");
            return;
        }

        var languages = new[] { "ru", "en" }.ToDictionary(l => l, l => ShadowsDatabase.Load(content.ContentRoot, l));
        for (var row = 1; row <= rows; row++)
        {
            var items = ShadowsScenario.ParseTask(sheets, ShadowsScene.Name, languages["ru"], row, task.Args.TaskIndex, e => problems.Add($"\"{ShadowsScene.Name}\" row {row}: {e}"));
            if (items is null)
            {
                continue;
            }

            if (items.Count is < 1 or > ShadowsScene.MostClouds)
            {
                problems.Add($"\"{ShadowsScene.Name}\" row {row} line {task.Args.TaskIndex} has {items.Count} animals; the scene has clouds for 1 to {ShadowsScene.MostClouds}");
            }

            foreach (var item in items)
            {
                foreach (var key in new[] { item.AnimalPicture, item.SilhouettePicture }.Where(k => !content.HasPicture(ShadowsScenario.PicturePattern + k)))
                {
                    problems.Add($"the animal \"{item.Id}\" has no picture \"{key}\"");
                }

                foreach (var (language, animals) in languages)
                {
                    var word = animals.GetItemById(item.Id)?.VoiceWord ?? string.Empty;
                    if (!content.HasClip(language, word))
                    {
                        problems.Add($"the animal \"{item.Id}\" has no {language} clip for \"{word}\"");
                    }
                }
            }
        }
    }

    private static RawSheetDocumentReadonly Sheets(string contentRoot) => CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
