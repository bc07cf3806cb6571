/*
 * Fills the scene's container with what the round's classes take by injection: signals, the
 * objects `ShadowsScene.Build` has already made, and the sound and drop services. `Build` installs
 * it before adding `ShadowsScenario`, whose `Construct` asks for the controller, database,
 * tutorial and sheets bound here.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.EduGames.Shadows.Signals;
using EduTumbli.EduGames.Shadows.Tutorial;
using EduTumbli.EduGames.Shared.Sounds;
using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.Shadows.Installers;

/// <summary>The shadows scene: its signals, the idle bouncer's too, its tuning, animals, controller and tutorial, its sounds, the drop rule and the mini-games sheets.</summary>
public sealed class ShadowsInstaller(
    string sceneName,
    IdleBouncerShadows idleBouncer,
    ShadowsConfig config,
    ShadowsDatabase database,
    ShadowsController controller,
    ShadowsTutorial tutorial,
    GameSoundTable<ShadowsSound> audioSettings,
    RawSheetDocumentReadonly miniGamesSheetDocument) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.DeclareSignal<DragStartSignal>();
        Container.DeclareSignal<DropSignal>();
        // `ShadowsScenario` subscribes to this one in `OnInit`, and a round with animals ends only
        // once it has fired.
        Container.DeclareSignal<GameFinishSignal>();
        Container.DeclareSignal<CorrectMatchSignal>();
        Container.DeclareSignal<WrongMatchSignal>();
        Container.DeclareSignal<UserInputSignal>();
        Container.BindInstance(idleBouncer);
        Container.BindInstance(config);
        // The scenario writes sprites and voice clips into this database's items, so `Build`
        // passes in `Fresh()` and not the database it shares between scene builds.
        Container.BindInstance(database);
        Container.BindInstance(controller);
        Container.BindInstance(tutorial);
        Container.BindInstance(miniGamesSheetDocument);
        BindSounds<GameSoundTable<ShadowsSound>, ShadowsAudioService>(audioSettings);
        // Takes its overlap threshold from the `ShadowsConfig` bound above.
        Container.Bind<ShadowsDropService>().AsSingle();
    }
}
