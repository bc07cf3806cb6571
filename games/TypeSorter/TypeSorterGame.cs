using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The sorting game: pictures of two kinds sorted into their baskets, played from the single games.</summary>
public sealed class TypeSorterGame : MiniGameDescriptor
{
    public const string Id = "TypeSorter";

    /// <summary>The content's picture folders the kinds' pictures and icons are found in.</summary>
    public static readonly string[] ImageFolders = ["words", "other"];

    private (string Root, Content Content)? _read;

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [TypeSorterScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [TypeSorterScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new Lazy<Content>(() => Content.Load(contentRoot));
        catalogue.Add(TypeSorterScene.Name, scene => TypeSorterScene.Build(scene, content.Value.Sheets, content.Value.Images, content.Value.TypeConfig, new TypeSorterConfig()));
    }

    /// <summary>
    /// Any run may play any row of the task sheet, so every row must name two kinds, each with its
    /// icon and enough drawn pictures for a play; the task line is not read.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (_read?.Root != content.ContentRoot)
        {
            _read = (content.ContentRoot, Content.Load(content.ContentRoot));
        }

        var loaded = _read.Value.Content;
        var config = new TypeSorterConfig();
        var builder = new TypeSorterTaskBuilder(loaded.Sheets, config, loaded.TypeConfig);
        var rows = loaded.Sheets.FindSheet(loaded.TypeConfig.DatabaseName)?.Parse<OrderTaskData>().Length ?? 0;
        var pictures = loaded.Sheets.FindSheet(loaded.TypeConfig.ImageDatabaseName)?.Parse<ImageContentData>() ?? [];
        for (var row = 0; row < Math.Max(rows, 1); row++)
        {
            string[] kinds;
            try
            {
                var args = task.Args;
                kinds = builder.GetSymbols(new EduGameArgs(args.Content, args.Task, args.Type, args.Database, row, args.TaskIndex, args.TasksCount, false));
            }
            catch (InvalidOperationException e)
            {
                problems.Add(e.Message);
                continue;
            }

            foreach (var kind in kinds)
            {
                if (loaded.TypeConfig.GetIcon(kind) is not { } icon || !content.HasPicture(icon))
                {
                    problems.Add($"the kind \"{kind}\" has no zone icon");
                }

                var drawn = pictures.Count(r => r.Content == kind && loaded.Images.Has(r.Image));
                if (drawn < config.TypeCount)
                {
                    problems.Add($"the kind \"{kind}\" has {drawn} drawn pictures, a play shows {config.TypeCount}");
                }
            }
        }
    }

    /// <summary>The mini-games document, the kinds' pictures and the game's sheet names and icons.</summary>
    private sealed record Content(RawSheetDocumentReadonly Sheets, ImagesAllSettings Images, TypeConfig TypeConfig)
    {
        public static Content Load(string contentRoot)
        {
            var sheets = CsvSheetDocumentLoader.LoadFolder(ContentAddress.ResolveFile(contentRoot, "sheets"));
            var images = ImagesAllSettings.FromContent(contentRoot, ImageFolders);
            var config = TypeConfig.Load(contentRoot, TypeSorterScene.Backgrounds, name => images.GetSpriteByName(name) ?? "Pictures/other/" + name);
            return new Content(sheets, images, config);
        }
    }

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
