/*
 * Copies the settings' picture bubble under the given parent and calls Init on it, which is needed
 * because a bubble hides itself when created.
 */
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Makes a picture bubble under a bubble place.</summary>
public sealed class PlatformRunnerImageRewardFactory(IInstantiator instantiator, PlatformRunnerSetttings settings, ContentLoader loader)
{
    public PlatformRunnerImageRewardController Create(string picture, Transform parent)
    {
        // A missing template shows up at the first Create, not when the factory is built.
        var template = settings.ImageReward ?? throw new InvalidOperationException("PlatformRunner: the settings have no picture bubble.");
        var reward = instantiator.InstantiateTemplate(template, parent);
        reward.Init(picture, loader);
        return reward;
    }
}
