/*
 * Fills the injection container for the scene in two ways. Scene pieces, settings and themes
 * already exist and are bound as they are, so whoever asks for one gets that very object. The
 * factories are bound by type, and the container builds them, passing in what their constructors
 * ask for.
 */
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Binds the runner's scene: its pieces, tuning and themes, the jump sound, and the factories of stretches, platforms, endings and bubbles.</summary>
public sealed class PlatformRunnerInstaller(
    PlatformRunnerScenePieces pieces,
    PlatformRunnerContentConfig contentConfig,
    PlatformRunnerSetttings gameSettings,
    PlatformRunnerSoundsSettings soundsSettings,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(pieces.CharacterContainer);
        Container.BindInstance(pieces.Character);
        Container.BindInstance(pieces.Level);
        Container.BindInstance(pieces.TaskPanel);
        Container.BindInstance(contentConfig);
        Container.BindInstance(pieces.JumpsController);
        Container.BindInstance(gameSettings);
        Container.BindInstance(pieces.Input);
        Container.BindInstance(pieces.Tutorial);
        Container.BindInstance(pieces.StartAnimation);
        BindSounds<PlatformRunnerSoundsSettings, PlatformRunnerSoundsService>(soundsSettings);
        // AsSingle shares one factory among all its users. The picture bubble factory, for one,
        // takes the game settings bound above, so removing that binding would leave its
        // constructor unsatisfied.
        Container.Bind<PlatformRunnerLetterRewardFactory>().AsSingle();
        Container.Bind<PlatformRunnerImageRewardFactory>().AsSingle();
        Container.Bind<PlatformRunnerPlatformFactory>().AsSingle();
        Container.Bind<PlatformRunnerLevelFactory>().AsSingle();
        Container.Bind<PlatformRunnerEndingFactory>().AsSingle();
    }
}
