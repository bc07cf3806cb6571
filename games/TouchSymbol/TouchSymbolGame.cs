using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>The find-the-letter game: a summer and a winter id, three rounds of the one scene each.</summary>
public sealed class TouchSymbolGame : MiniGameDescriptor
{
    public override IReadOnlyList<string> Ids { get; } = ["TouchSymbolSummer", "TouchSymbolWinter"];

    public override IReadOnlyList<string> Scenes { get; } = [TouchSymbolScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [TouchSymbolScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(TouchSymbolScene.Name, TouchSymbolScene.Build);
    }

    /// <summary>
    /// The letter is the round's content (the task line is not read); the row's type must name one of
    /// the seasons, and every picture of the letter may come up, drawn and its word said.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        _ = LetterTaskReader.RequireLetterWithPictures(task, content, problems, TouchSymbolScene.Seasons, "season");
    }

    /// <summary>The task is said with the round's letter.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.TaskWithLetter;
}
