using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Makes a stretch from a random template of the normal or the short ones.</summary>
public sealed class PlatformRunnerLevelFactory(IInstantiator instantiator, PlatformRunnerSetttings settings)
{
    public Random Random { get; set; } = Random.Shared;

    public PlatformRunnerLevelPartController Create(Transform parent, bool isShort)
    {
        var templates = isShort && settings.ShortLevelParts.Count > 0 ? settings.ShortLevelParts : settings.LevelParts;
        if (templates.Count == 0)
        {
            throw new InvalidOperationException("PlatformRunner: the settings have no level parts.");
        }

        var part = instantiator.InstantiateTemplate(templates[Random.Next(templates.Count)], parent);
        part.SceneObject.SetActive(true);
        return part;
    }
}
