using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// Makes a stretch from a random template of the normal or the short ones. A stretch that has
/// scrolled away is handed back (<see cref="PooledLevelPart.Release"/>) and comes again in place of a
/// new one of its template, so that a long run makes no new objects once it has one of each.
/// </summary>
public sealed class PlatformRunnerLevelFactory
{
    private readonly PartPool<PlatformRunnerLevelPartController> _pool;
    private Transform? _parent;
    private bool _makingShort;

    public PlatformRunnerLevelFactory(IInstantiator instantiator, PlatformRunnerSetttings settings)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _pool = new PartPool<PlatformRunnerLevelPartController>(template =>
        {
            var part = instantiator.InstantiateTemplate(template, _parent);
            part.IsShort = _makingShort;
            part.SceneObject.SetActive(true);
            return part;
        });
    }

    public Random Random { get; set; } = Random.Shared;

    /// <summary>How many stretches have been made new (not taken back from the given-back ones).</summary>
    public int MadeCount => _pool.MadeCount;

    private PlatformRunnerSetttings Settings { get; }

    public PlatformRunnerLevelPartController Create(Transform parent, bool isShort)
    {
        var templates = isShort && Settings.ShortLevelParts.Count > 0 ? Settings.ShortLevelParts : Settings.LevelParts;
        if (templates.Count == 0)
        {
            throw new InvalidOperationException("PlatformRunner: the settings have no level parts.");
        }

        (_parent, _makingShort) = (parent, templates == Settings.ShortLevelParts);
        return _pool.Take(templates[Random.Next(templates.Count)]);
    }
}
