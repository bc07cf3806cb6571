using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The two tracing games of the single games: CopyBook (letters and lines) and CopyArt (pictures), their figures read once for the run.</summary>
public sealed class CopyBookGames : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = [CopyBookScene.Name, CopyArtScene.Name];

    public override IReadOnlyList<string> Scenes => Ids;

    public override IReadOnlyList<string> PictureFolders { get; } = [StrokeLook.Pictures];

    /// <summary>The figures' words are in the voice's language.</summary>
    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var copyBook = LineFigureDataReader.Load(contentRoot, CopyBookScene.Name, voiceLanguage);
        var copyArt = LineFigureDataReader.Load(contentRoot, CopyArtScene.Name, voiceLanguage);
        catalogue.Add(CopyBookScene.Name, scene => CopyBookScene.Build(scene, copyBook));
        catalogue.Add(CopyArtScene.Name, scene => CopyArtScene.Build(scene, copyArt));
    }

    /// <summary>The task is the number of a figure of the game; a picture's word is spoken in either language.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        int number;
        try
        {
            number = LineFigureTask.Parse(task.Args.Task, task.Scene);
        }
        catch (InvalidOperationException e)
        {
            problems.Add(e.Message);
            return;
        }

        foreach (var language in new[] { "ru", "en" })
        {
            var figures = LineFigureDataReader.Load(content.ContentRoot, task.Scene, language);
            var figure = figures.FirstOrDefault(f => f.Figure == number);
            if (figure is null)
            {
                problems.Add($"the task \"{task.Args.Task}\" is no figure number of {task.Scene} ({string.Join(", ", figures.Select(f => f.Figure))})");
                return;
            }

            if (task.Scene == CopyArtScene.Name && !content.HasClip(language, figure.AudioClipName))
            {
                problems.Add($"the figure's word \"{figure.AudioClipName}\" has no {language} clip");
            }
        }
    }
}
