using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// Makes a stretch from a random template of the normal or the short ones. A stretch that has
/// scrolled away is given back (<see cref="Release"/>) and comes again in place of a new one of its
/// kind, so that a long run makes no new objects once it has one of each.
/// </summary>
public sealed class PlatformRunnerLevelFactory(IInstantiator instantiator, PlatformRunnerSetttings settings)
{
    private readonly Stack<PlatformRunnerLevelPartController> _normal = new();
    private readonly Stack<PlatformRunnerLevelPartController> _short = new();

    public Random Random { get; set; } = Random.Shared;

    /// <summary>How many stretches have been made new (not taken back from the given-back ones).</summary>
    public int MadeCount { get; private set; }

    public PlatformRunnerLevelPartController Create(Transform parent, bool isShort)
    {
        var templates = isShort && settings.ShortLevelParts.Count > 0 ? settings.ShortLevelParts : settings.LevelParts;
        if (templates.Count == 0)
        {
            throw new InvalidOperationException("PlatformRunner: the settings have no level parts.");
        }

        var kept = templates == settings.ShortLevelParts ? _short : _normal;
        if (kept.TryPop(out var again))
        {
            again.SceneObject.SetActive(true);
            return again;
        }

        var part = instantiator.InstantiateTemplate(templates[Random.Next(templates.Count)], parent);
        part.IsShort = templates == settings.ShortLevelParts;
        part.SceneObject.SetActive(true);
        MadeCount++;
        return part;
    }

    /// <summary>Takes back a stretch that has scrolled away: it waits, switched off, to come again.</summary>
    public void Release(PlatformRunnerLevelPartController part)
    {
        ArgumentNullException.ThrowIfNull(part);
        part.SceneObject.SetActive(false);
        (part.IsShort ? _short : _normal).Push(part);
    }
}
