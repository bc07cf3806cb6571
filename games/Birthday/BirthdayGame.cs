using EduTumbli.EduGames.Birthday.Balloons;
using EduTumbli.EduGames.Birthday.Celebrate;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// The birthday party, a single game of three scenes: balloons blown up by shape, a cocktail mixed
/// from fruits, and the party that lays the table and shows what the child chose. The scenes share
/// the content and the one birthday record, read once for the run.
/// </summary>
public sealed class BirthdayGame : MiniGameDescriptor
{
    public const string Id = "Birthday";

    private (string Root, BirthdayContent Content)? _read;

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [BirthdayBalloonsScene.Name, BirthdayCocktailScene.Name, BirthdayCelebrateScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [BirthdayScenePieces.Pictures];

    /// <summary>The balloon and cocktail rounds by the scenes' own creators, with what each round needs of its scene; the party needs a task.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        if (_read?.Root != content.ContentRoot)
        {
            _read = (content.ContentRoot, BirthdayContent.Load(content.ContentRoot));
        }

        BirthdayTaskReader.Read(task, content, _read.Value.Content, problems);
    }

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new Lazy<BirthdayContent>(() => BirthdayContent.Load(contentRoot));
        catalogue.Add(BirthdayBalloonsScene.Name, scene => BirthdayBalloonsScene.Build(scene, content.Value));
        catalogue.Add(BirthdayCocktailScene.Name, scene => BirthdayCocktailScene.Build(scene, content.Value));
        catalogue.Add(BirthdayCelebrateScene.Name, scene => BirthdayCelebrateScene.Build(scene, content.Value));
    }
}
