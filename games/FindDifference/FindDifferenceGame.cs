using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindDifference.Configs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>
/// Find-the-difference, a single game of one scene: two pictures side by side with five
/// differences, a level a run in a cycle. It reads no task and speaks no line.
/// </summary>
public sealed class FindDifferenceGame : MiniGameDescriptor
{
    public const string Id = "FindDifferencePicture";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [FindDifferenceScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [FindDifferenceScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(FindDifferenceScene.Name, scene => FindDifferenceScene.Build(scene));
    }

    /// <summary>Any run may play any level: every level must have its differences to win, and every picture it draws.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        var config = new FindDifferenceConfig();
        foreach (var level in FindDifferenceLevels.All)
        {
            if (level.Spots.Count < config.MaxDifferences)
            {
                problems.Add($"the level \"{level.Name}\" has {level.Spots.Count} differences, a round needs {config.MaxDifferences}");
            }
        }

        foreach (var picture in FindDifferenceLevels.Pictures().Concat(FindDifferenceScene.FramePictures))
        {
            if (!content.HasPicture(FindDifferenceScene.Pictures + picture))
            {
                problems.Add($"the picture \"{FindDifferenceScene.Pictures}{picture}\" is not drawn");
            }
        }
    }

    /// <summary>The two pictures show the task; the scene has no speaker lines.</summary>
    public override TaskLine TaskLineOf(string scene) => TaskLine.OfItsOwn;

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
