using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>Makes the run's layout: layout run mod count of the list, under the parent, through the container so that it gets its injections.</summary>
public sealed class EggsHiddenLevelFactory(IInstantiator instantiator)
{
    /// <exception cref="ArgumentException">The list holds no layout.</exception>
    public EggsHiddenLevel Create(IReadOnlyList<EggsHiddenLevel> layouts, Transform parent, int gameRunIndex)
    {
        ArgumentNullException.ThrowIfNull(layouts);
        if (layouts.Count == 0)
        {
            throw new ArgumentException("EggsHiddenLevelCustomFactory: no items in prefab list.", nameof(layouts));
        }

        var level = instantiator.InstantiateTemplate(layouts[((gameRunIndex % layouts.Count) + layouts.Count) % layouts.Count], parent);
        level.SceneObject.SetActive(true);
        return level;
    }
}
