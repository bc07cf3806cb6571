using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Progress;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>Binds the runner's scene: its themes and tuning, the level, the character factory, the bar, the cut-scenes' intro, the tap hint and surface, the grab effects and the sounds.</summary>
public sealed class JumpingRunnerInstaller(
    JumpingRunnerContentConfig config,
    JumpingRunnerSettings settings,
    JumpingRunnerLevelController level,
    JumpingCharacterFactory characterFactory,
    ScrollBar scrollBar,
    JumpingRunnerIntroCutScene intro,
    JumpingRunnerTutorial tutorial,
    JumpingRunnerTapSurface tapSurface,
    GrabFxFactory grabFxFactory,
    JumpingRunnerSoundsSettings soundsSettings,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(config);
        Container.BindInstance(settings);
        Container.BindInstance(level);
        Container.BindInstance(characterFactory);
        Container.BindInstance(scrollBar);
        Container.BindInstance(intro);
        Container.BindInstance(tutorial);
        Container.BindInstance(tapSurface);
        Container.BindInstance(grabFxFactory);
        BindSounds<JumpingRunnerSoundsSettings, JumpingRunnerSoundsService>(soundsSettings);
    }
}
