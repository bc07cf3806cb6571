using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Bouncers;

/// <summary>The cards' idle bounce with the scene's waits; the flow starts and cancels it itself.</summary>
public sealed class IdleBouncerFindExtra : IdleBouncerBase
{
    [Inject]
    public void Init(FindExtraConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        (StartIdleTime, IdleTime, BounceDelay) = (config.IdleStartTime, config.IdleTime, config.IdleBounceDelay);
    }
}
