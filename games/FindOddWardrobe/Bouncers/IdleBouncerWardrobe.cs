/*
 * Copies the three idle waits from the injected wardrobe config into the base bouncer, which then
 * uses them; a null config throws before any wait is changed.
 */
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Bouncers;

/// <summary>The shelf garments' idle bounce with the wardrobe's waits.</summary>
public sealed class IdleBouncerWardrobe : IdleBouncerBase
{
    [Inject]
    public void Init(WardrobeConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        (StartIdleTime, IdleTime, BounceDelay) = (config.IdleStartTime, config.IdleTime, config.IdleBounceDelay);
    }
}
