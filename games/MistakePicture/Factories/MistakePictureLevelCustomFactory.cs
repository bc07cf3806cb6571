/*
 * Turns a play's index into a ready level. Pick wraps the index over the levels and over the
 * chosen level's sets, and Create has that pair copied under the given parent, initializes the
 * season with its settings and then rebuilds the layout. A missing parent is logged and gives
 * null, while missing levels or sets throw.
 */
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MistakePicture.Factories;

/// <summary>Makes the run's level: both the level and its set of mistakes follow the play's index.</summary>
public sealed class MistakePictureLevelCustomFactory(IInstantiator container, MistakePictureLevelsSetup levelsSetup, LayoutSystem layoutSystem)
{
    private readonly IInstantiator _container = container ?? throw new ArgumentNullException(nameof(container));
    private readonly MistakePictureLevelsSetup _levelsSetup = levelsSetup ?? throw new ArgumentNullException(nameof(levelsSetup));

    /// <summary>Level <c>index mod L</c> and its set <c>index mod S</c>.</summary>
    /// <exception cref="InvalidOperationException">There are no levels, or the level has no sets.</exception>
    public static (int Level, int ItemsSet) Pick(int levelIndex, IReadOnlyList<MistakePictureLevelSet> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0)
        {
            throw new InvalidOperationException("MistakePicture: there are no levels to play.");
        }

        // The same index is wrapped twice, by different counts: with 3 levels and 2 sets in level
        // 1, index 4 gives level 1 and set 0, index 7 gives level 1 and set 1.
        var level = Mod(levelIndex, levels.Count);
        var sets = levels[level].ItemsSets.Count;
        return sets == 0 ? throw new InvalidOperationException($"MistakePicture: level {level} has no set of mistakes.") : (level, Mod(levelIndex, sets));
    }

    public MistakePictureSeason? Create(int levelIndex, Transform? levelParent)
    {
        if (levelParent is null)
        {
            Log.Error("[MistakePictureLevelFactory] levelParent is null");
            return null;
        }

        var (level, itemsSet) = Pick(levelIndex, _levelsSetup.Levels);
        var chosen = _levelsSetup.Levels[level];
        var (season, settings) = ScrollingPictureScene.Copy(_container, chosen.Level, chosen.ItemsSets[itemsSet], levelParent);
        season.Initialization(settings, _levelsSetup);
        // The layout system may be null, unlike the two dependencies the constructor checks; the
        // rebuild is then skipped.
        layoutSystem?.RebuildScene();
        return season;
    }

    /// <summary>
    /// The remainder keeps the sign of the value in C#, so the count is added to bring it into
    /// range: -1 over 3 gives -1, then 2. The count must not be zero, which Pick rules out first.
    /// </summary>
    private static int Mod(int value, int count) => ((value % count) + count) % count;
}
