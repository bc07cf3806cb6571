/*
 * Starts the play of a tapped row by passing its id and the return arguments to the injected
 * theatre runner.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>A theatre play of the debug list; a tap plays it.</summary>
public sealed class TheatreDebugItem : RewardDebugListItem<TheatreConfigData>
{
    private ITheatreSceneRunner? _theatreRunnerService;

    [Inject]
    public void Inject(ITheatreSceneRunner theatreRunnerService) => _theatreRunnerService = theatreRunnerService;

    /// <summary>
    /// The runner is checked before the call, so an item without injection throws and starts
    /// nothing.
    /// </summary>
    protected override void Run(TheatreConfigData config, RewardMenuArgs returnArgs) =>
        (_theatreRunnerService ?? throw new InvalidOperationException($"{nameof(TheatreDebugItem)} was not injected.")).RunTheatre(config.Id, returnArgs);
}
