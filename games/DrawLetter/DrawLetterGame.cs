using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>DrawLetter: the letter traced with a brush, then dressed, then a picture of its word revealed with water.</summary>
public sealed class DrawLetterGame : MiniGameDescriptor
{
    public const string Id = "DrawLetter";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [DrawSymbolScene.Name, DressingScene.Name, WaterDrawingScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [DrawLetterBackgrounds.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new DrawLetterContent(contentRoot);
        catalogue.Add(DrawSymbolScene.Name, scene => DrawSymbolScene.Build(scene, content));
        catalogue.Add(DressingScene.Name, scene => DressingScene.Build(scene, content));
        catalogue.Add(WaterDrawingScene.Name, scene => WaterDrawingScene.Build(scene, content));
    }

    /// <summary>
    /// The task is the letter; the drawing catalogue gives its picture (shown when dressed and under
    /// the water) and, for the water, the word typed out and spoken.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var letter = task.Args.Task;
        if (letter != task.Args.Content)
        {
            problems.Add($"the task \"{letter}\" is not the letter {task.Args.Content}");
        }

        LetterConfig config;
        try
        {
            config = LetterConfigReader.Read(ContentDataFile.Read(content.ContentRoot, LetterConfigReader.Asset, "{}"), _ => null);
        }
        catch (FormatException e)
        {
            problems.Add(e.Message);
            return;
        }

        if (!config.LetterDictionary.TryGetValue(letter, out var entry))
        {
            problems.Add($"the drawing catalogue has no letter \"{letter}\"");
            return;
        }

        if (!content.HasPicture(entry.Sprite))
        {
            problems.Add($"the catalogue's picture \"{entry.Sprite}\" of {letter} is not drawn");
        }

        if (task.Scene != WaterDrawingScene.Name)
        {
            return;
        }

        if (!entry.Text.StartsWith(letter, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"the catalogue's word \"{entry.Text}\" does not begin with {letter}");
        }

        if (task.Language is null || !content.HasClip(task.Language, entry.Text))
        {
            problems.Add($"the word \"{entry.Text}\" has no {task.Language} clip");
        }
    }

    /// <summary>The letter is said after the drawing's task; the dressing shows its task and has no speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) =>
        scene == DrawSymbolScene.Name ? TaskLine.TaskWithLetter : scene == DressingScene.Name ? TaskLine.OfItsOwn : TaskLine.Task;
}
