using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.Shared.IdleBouncer;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.ColorSorter;

/// <summary>The sorter's idle bounce of its waiting items, with the game's own waits.</summary>
public sealed class IdleBouncerColorSorter : IdleBouncerBase
{
    [Inject]
    public void Init(ColorSorterConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        (StartIdleTime, IdleTime, BounceDelay) = (config.IdleStartTime, config.IdleTime, config.IdleBounceDelay);
    }
}
