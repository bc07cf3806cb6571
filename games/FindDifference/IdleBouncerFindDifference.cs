using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>
/// The idle bounce of the unfound differences: after the game's idle wait, its first as every later
/// one, they bounce one after another, and go on bouncing without a further wait until a find or a
/// re-tap stops them.
/// </summary>
public sealed class IdleBouncerFindDifference : IdleBouncerBase
{
    private FindDifferenceConfig? _config;

    [Inject]
    public void Init(FindDifferenceConfig config)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        (StartIdleTime, IdleTime, BounceDelay) = (config.BounceDelay, config.BounceDelay, config.BounceDelayBetweenBounces);
    }
}
