using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using Galvor.Scenarios;
using Galvor.Scenarios.Installers;
using Galvor.Scenarios.Music;
using Tumbli.MetaGame.RewardsDebug;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>
/// The game's scenes frame on the framework's: the scenes a developer may start on their own with
/// preset arguments (the reward debug scene among them), and the music parser.
/// </summary>
public sealed class TumbliScenariosInstaller : ScenariosInstaller
{
    protected override ScenarioRunService[] GetScenarios(IStringsDialog? stringDialog) =>
    [
        new ScenarioRunService<EduGameResult, EduGameArgs>(stringDialog),
        new ScenarioRunService<BaseScenarioResult, MainMenuArgs>(stringDialog),
        new ScenarioRunService<BaseScenarioResult, TheatreArgs>(stringDialog),
        new ScenarioRunService<BaseScenarioResult, RewardMenuArgs>(stringDialog, [new RewardsDebugMenuConfig()]),
        new ScenarioRunService<BaseScenarioResult, StickerBookArgs>(stringDialog),
    ];

    protected override void BindMusicParser() => Container.Bind<ITrackParser>().To<DefaultTrackParser>().AsSingle();
}
