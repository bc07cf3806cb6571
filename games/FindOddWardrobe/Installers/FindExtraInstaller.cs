/*
 * Registers the ready-made objects of the find-extra scene in its container, so that injected
 * classes can ask for them by type. FindExtraScene.Build creates and wires the instances first and
 * passes them to the constructor; InstallGame then binds those same objects.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.EduGames.FindOddWardrobe.Signals;

namespace EduTumbli.EduGames.FindOddWardrobe.Installers;

/// <summary>The find-extra scene, which speaks no lines: its tap signal, the garments, the picks, the tuning, the idle bouncer, the sounds and the rounds' controller.</summary>
public sealed class FindExtraInstaller(
    IdleBouncerFindExtra idleBouncer,
    ClothingDatabase clothingDatabase,
    SelectedWardrobe selectedWardrobe,
    FindExtraConfig findExtraConfig,
    GameSoundTable<FindOddWardrobeSound> audioSettings,
    FindExtraController controller) : MiniGameInstaller
{
    protected override void InstallGame()
    {
        Container.DeclareSignal<CardClickSignal>();
        Container.BindInstance(clothingDatabase);
        Container.BindInstance(selectedWardrobe);
        Container.BindInstance(findExtraConfig);
        Container.BindInstance(idleBouncer);
        // FindExtraScenario receives this controller through its injected Construct method, and
        // its Controller property throws until that has happened.
        Container.BindInstance(controller);
        // The sound table comes ready made, while FindOddWardrobeSounds is named by type only.
        BindSounds<GameSoundTable<FindOddWardrobeSound>, FindOddWardrobeSounds>(audioSettings);
    }
}
