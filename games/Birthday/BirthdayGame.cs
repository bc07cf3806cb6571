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

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [BirthdayBalloonsScene.Name, BirthdayCocktailScene.Name, BirthdayCelebrateScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [BirthdayScenePieces.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var content = new Lazy<BirthdayContent>(() => BirthdayContent.Load(contentRoot));
        catalogue.Add(BirthdayBalloonsScene.Name, scene => BirthdayBalloonsScene.Build(scene, content.Value));
        catalogue.Add(BirthdayCocktailScene.Name, scene => BirthdayCocktailScene.Build(scene, content.Value));
        catalogue.Add(BirthdayCelebrateScene.Name, scene => BirthdayCelebrateScene.Build(scene, content.Value));
    }
}
