using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Shadows.Tutorial;

/// <summary>The idle bounce of the animals waiting in the slots, with the game's own waits.</summary>
public sealed class IdleBouncerShadows : IdleBouncerBase
{
    [Inject]
    public void Init(ShadowsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        (StartIdleTime, IdleTime, BounceDelay) = (config.IdleStartTime, config.IdleTime, config.IdleBounceDelay);
    }
}
