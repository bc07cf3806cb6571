using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// Makes a letter bubble under a bubble place. Bubbles made ready beforehand (<see cref="MakeReady"/>,
/// behind the curtain) are handed out first, so that a bubble a stretch needs in play is neither copied
/// nor laid out then; when none waits, a new one is copied.
/// </summary>
public sealed class PlatformRunnerLetterRewardFactory(IInstantiator instantiator, PlatformRunnerSetttings settings)
{
    private readonly List<PlatformRunnerLetterRewardController> _ready = [];

    /// <summary>How many bubbles wait to be handed out.</summary>
    public int ReadyCount => _ready.Count;

    /// <summary>How many bubbles were copied when asked for, none waiting.</summary>
    public int MadeOnDemandCount { get; private set; }

    private PlatformRunnerLetterRewardController Template => settings.LetterReward ?? throw new InvalidOperationException("PlatformRunner: the settings have no letter bubble.");

    /// <summary>A waiting bubble, one already showing the letter if any waits (a letter laid out anew can need meshes of its own), else a new copy.</summary>
    public PlatformRunnerLetterRewardController Create(string key, Transform parent)
    {
        _ = _ready.RemoveAll(static r => r.IsDestroyed);
        if (_ready.Count > 0)
        {
            var index = _ready.Count - 1;
            for (var i = index; i >= 0; i--)
            {
                if (_ready[i].Shows(key))
                {
                    index = i;
                    break;
                }
            }

            var waiting = _ready[index];
            _ready.RemoveAt(index);
            _ = waiting.Transform.SetParent(parent, worldPositionStays: false);
            waiting.Init(key);
            return waiting;
        }

        var reward = instantiator.InstantiateTemplate(Template, parent);
        MadeOnDemandCount++;
        reward.Init(key);
        return reward;
    }

    /// <summary>
    /// Copies hidden bubbles under <paramref name="parent"/> until <paramref name="count"/> wait, the
    /// letters given in turn laid out in them, so that handing one out later makes nothing.
    /// </summary>
    public void MakeReady(int count, IReadOnlyList<string> keys, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(keys);
        while (_ready.Count < count)
        {
            var reward = instantiator.InstantiateTemplate(Template, parent);
            reward.Prepare(keys.Count > 0 ? keys[_ready.Count % keys.Count] : string.Empty);
            _ready.Add(reward);
        }
    }
}
