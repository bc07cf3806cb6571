using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Makes a letter bubble under a bubble place.</summary>
public sealed class PlatformRunnerLetterRewardFactory(IInstantiator instantiator, PlatformRunnerSetttings settings)
{
    public PlatformRunnerLetterRewardController Create(string key, Transform parent)
    {
        var template = settings.LetterReward ?? throw new InvalidOperationException("PlatformRunner: the settings have no letter bubble.");
        var reward = instantiator.InstantiateTemplate(template, parent);
        reward.Init(key);
        return reward;
    }
}
