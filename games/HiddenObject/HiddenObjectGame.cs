using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The hidden-objects game, played from the single games: find the asked objects of each part of a wide picture.</summary>
public sealed class HiddenObjectGame : MiniGameDescriptor
{
    public const string Id = "HiddenObject";

    public override IReadOnlyList<string> Ids { get; } = [Id];

    public override IReadOnlyList<string> Scenes { get; } = [HiddenObjectScene.Name];

    public override IReadOnlyList<string> PictureFolders { get; } = [HiddenObjectScene.Pictures];

    public override void Register(SceneCatalogue catalogue, string contentRoot, string voiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(HiddenObjectScene.Name, scene => HiddenObjectScene.Build(scene, HiddenObjectLevels.Default, voiceLanguage));
    }

    /// <summary>
    /// Any play may show any level and set: every scenery and word picture must be drawn, every word
    /// voiced in both languages, and every set must have the parts a round searches, each with the
    /// objects a part asks for. The task line is not read.
    /// </summary>
    public override void ReadTask(MiniGameTask task, IMiniGameContent content, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(problems);
        foreach (var problem in Problems(HiddenObjectLevels.Default, content.HasPicture, content.HasClip))
        {
            problems.Add(problem);
        }
    }

    /// <summary>What of the levels would fail a round: a missing picture or clip, a set too small for a round.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<HiddenObjectLevels.Level> levels, Func<string, bool> hasPicture, Func<string, string, bool> hasClip)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(hasPicture);
        ArgumentNullException.ThrowIfNull(hasClip);
        if (levels.Count == 0)
        {
            yield return "HiddenObject has no levels";
        }

        var places = HiddenObjectScene.Places;
        foreach (var level in levels)
        {
            foreach (var missing in ScrollingPictureScene.MissingScenery(HiddenObjectScene.Pictures, [level.Name], places, hasPicture))
            {
                yield return missing;
            }

            if (level.ItemsSets.Count == 0)
            {
                yield return $"the level {level.Name} has no set of hidden objects";
            }

            foreach (var (set, s) in level.ItemsSets.Select((set, s) => (set, s)))
            {
                if (set.Parts.Count < HiddenObjectSeason.PartsPerRound)
                {
                    yield return $"the set {s} of {level.Name} has {set.Parts.Count} parts, a round searches {HiddenObjectSeason.PartsPerRound}";
                }

                foreach (var (part, p) in set.Parts.Select((part, p) => (part, p)).Where(x => x.part.Count < places.ObjectsPerLevel))
                {
                    yield return $"part {p} of set {s} of {level.Name} has {part.Count} objects, a part asks for {places.ObjectsPerLevel}";
                }

                foreach (var item in set.Parts.SelectMany(x => x))
                {
                    if (!hasPicture(HiddenObjectLevels.WordPictures + item.Picture))
                    {
                        yield return $"the picture {item.Picture} is not drawn";
                    }

                    foreach (var language in new[] { "ru", "en" }.Where(l => !hasClip(l, item.Word(l))))
                    {
                        yield return $"the word \"{item.Word(language)}\" has no clip in {language}";
                    }
                }
            }
        }
    }

    /// <summary>It reads no task line: its variant is picked by the run, so a run that is none is its empty task.</summary>
    public override EduGameArgs EmptyTask(string scene, EduGameArgs round) => NoRun(round);
}
