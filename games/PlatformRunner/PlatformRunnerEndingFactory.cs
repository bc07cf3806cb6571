/*
 * Copies one of a theme's ending templates under the parent, sets it unrotated at the spawn point
 * and switches it on.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Makes the ending scenery of a theme: the play's run index chooses among its endings, round the list.</summary>
public sealed class PlatformRunnerEndingFactory(IInstantiator instantiator)
{
    public PlatformRunnerEndingLevelPartController Create(PlatformRunnerLevelSettings level, Transform parent, Transform spawnPoint, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(spawnPoint);
        // Checked first because the remainder below would divide by zero on an empty list.
        if (level.Endings.Count == 0)
        {
            throw new InvalidOperationException($"PlatformRunner: the theme {level.Type} has no ending.");
        }

        var count = level.Endings.Count;
        // The double remainder keeps negative indexes in range too: with 3 endings, 4 gives 1 and
        // -1 gives 2.
        var ending = instantiator.InstantiateTemplate(level.Endings[((index % count) + count) % count], parent);
        (ending.Transform.Position, ending.Transform.Rotation) = (spawnPoint.Position, System.Numerics.Quaternion.Identity);
        ending.SceneObject.SetActive(true);
        return ending;
    }
}
