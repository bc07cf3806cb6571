using EduTumbli.EduGames.Shared.ScrollingPicture;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// Makes the run's level: the play's index picks the level in turn, and each full pass over the
/// levels moves every level on to its next set of hidden objects.
/// </summary>
public sealed class HiddenObjectLevelFactory : Behaviour
{
    private HiddenObjectLevelsSetup? _levelsSetup;
    private IInstantiator? _container;
    private LayoutSystem? _layoutSystem;

    /// <summary>Where the level's copy goes.</summary>
    public Transform? LevelParent { get; set; }

    [Inject]
    public void Construct(HiddenObjectLevelsSetup levelsSetup, IInstantiator container, LayoutSystem layoutSystem) =>
        (_levelsSetup, _container, _layoutSystem) = (levelsSetup, container, layoutSystem);

    /// <summary>The level and the set of hidden objects of a play index: level <c>index mod L</c>, its set <c>(index div L) mod S</c>.</summary>
    /// <exception cref="InvalidOperationException">There are no levels, or the level has no sets of objects.</exception>
    public static (int Level, int ItemsSet) Pick(int levelIndex, IReadOnlyList<HiddenObjectLevelSet> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0)
        {
            throw new InvalidOperationException("HiddenObject: there are no levels to play.");
        }

        var level = Mod(levelIndex, levels.Count);
        var sets = levels[level].ItemsSets.Count;
        if (sets == 0)
        {
            throw new InvalidOperationException($"HiddenObject: level {level} has no set of hidden objects.");
        }

        return (level, Mod(levelIndex / levels.Count, sets));
    }

    public HiddenObjectSeason CreateLevel(int levelIndex)
    {
        var setup = _levelsSetup ?? throw new InvalidOperationException("The level factory was not injected.");
        var container = _container!;
        var (level, itemsSet) = Pick(levelIndex, setup.Levels);
        var chosen = setup.Levels[level];
        var (season, items) = ScrollingPictureScene.Copy(container, chosen.Level, chosen.ItemsSets[itemsSet], LevelParent);
        season.Init(items);
        _layoutSystem?.RebuildScene();
        return season;
    }

    private static int Mod(int value, int count) => ((value % count) + count) % count;
}
