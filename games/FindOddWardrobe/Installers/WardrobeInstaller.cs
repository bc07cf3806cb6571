/*
 * Registers the ready-made objects of the wardrobe scene in its container, so that injected
 * classes can ask for them by type. WardrobeScene.Build creates and wires them first, then hands
 * them to the constructor, and InstallGame binds those same objects next to the scene's signals.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.EduGames.FindOddWardrobe.Runtime;
using EduTumbli.EduGames.FindOddWardrobe.Signals;

namespace EduTumbli.EduGames.FindOddWardrobe.Installers;

/// <summary>The wardrobe scene, which speaks no lines: its signals, the picks and garments, the tuning, the camera, the idle bouncer, the sounds and the controller.</summary>
public sealed class WardrobeInstaller(
    WardrobeGameCamera gameCamera,
    IdleBouncerWardrobe idleBouncer,
    SelectedWardrobe selectedWardrobe,
    ClothingDatabase clothingDatabase,
    WardrobeConfig wardrobeConfig,
    GameSoundTable<FindOddWardrobeSound> audioSettings,
    WardrobeController controller) : MiniGameInstaller
{
    protected override void InstallGame()
    {
        Container.DeclareSignal<UserInputSignal>();
        Container.DeclareSignal<DragStartSignal>();
        Container.DeclareSignal<DropSignal>();
        Container.BindInstance(selectedWardrobe);
        Container.BindInstance(clothingDatabase);
        Container.BindInstance(wardrobeConfig);
        // This is the component whose Camera the scene has already set, so screen points are
        // turned into world points through the stage's camera.
        Container.BindInstance(gameCamera);
        Container.BindInstance(idleBouncer);
        // WardrobeScenario gets the controller by this type through Construct, and then calls
        // Initialize before Run.
        Container.BindInstance(controller);
        BindSounds<GameSoundTable<FindOddWardrobeSound>, FindOddWardrobeSounds>(audioSettings);
    }
}
