using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture;

/// <summary>The mistakes game, played from the single games: find what does not belong in each part of a wide picture.</summary>
public sealed class MistakePictureGame : MiniGameDescriptor
{
    public const string Id = "MistakePicture";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [MistakePictureScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [MistakePictureScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(MistakePictureScene.Name, scene => MistakePictureScene.Build(scene, MistakePictureLevels.Default));
    }

    /// <summary>Any play may show any level and set: every scenery and mistake picture must be drawn and every part hold the mistakes that finish it. The task line is not read.</summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        foreach (var problem in Problems(MistakePictureLevels.Default, content.HasPicture))
        {
            problems.Add(problem);
        }
    }

    public static IEnumerable<string> Problems(IReadOnlyList<MistakePictureLevels.Level> levels, Func<string, bool> hasPicture)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(hasPicture);
        if (levels.Count == 0)
        {
            yield return "MistakePicture has no levels";
        }

        var places = MistakePictureScene.Places;
        foreach (var level in levels)
        {
            foreach (var missing in ScrollingPictureScene.MissingScenery(MistakePictureScene.Pictures, [level.Name], places, hasPicture))
            {
                yield return missing;
            }

            if (level.ItemsSets.Count == 0)
            {
                yield return $"the level {level.Name} has no set of mistakes";
            }

            foreach (var (set, s) in level.ItemsSets.Select((set, s) => (set, s)))
            {
                if (set.Parts.Count == 0 || set.Parts.Count > places.PartMiddles.Count)
                {
                    yield return $"the set {s} of {level.Name} has {set.Parts.Count} parts, its scenery {places.PartMiddles.Count}";
                }

                foreach (var (part, p) in set.Parts.Select((part, p) => (part, p)).Where(x => x.part.Count < places.ObjectsPerLevel))
                {
                    yield return $"part {p} of set {s} of {level.Name} has {part.Count} mistakes, {places.ObjectsPerLevel} finish a part";
                }

                foreach (var mistake in set.Parts.SelectMany(x => x).Where(m => !hasPicture(MistakePictureLevels.WordPictures + m.Picture)))
                {
                    yield return $"the picture {mistake.Picture} is not drawn";
                }
            }
        }
    }

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
