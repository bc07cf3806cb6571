/*
 * Registers what the mistakes scene's classes receive by injection. The scene builder fills the
 * properties with pieces it has already made, and InstallGame declares the signals and then binds
 * those same instances, so the scene and the injected classes share them. The level factory is the
 * exception: it is bound by type and left to the container to make.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.MistakePicture.Audio;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.MistakePicture.Factories;
using EduTumbli.EduGames.MistakePicture.Signals;
using EduTumbli.EduGames.MistakePicture.Tutorial;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture.Installers;

/// <summary>The mistakes scene's bindings: its signals, tuning, levels and their points, sounds, and the scene's pieces.</summary>
public sealed class MistakePictureInstaller(string sceneName) : MiniGameInstaller(sceneName)
{
    /// <summary>
    /// The bar, its slots and the idle bouncer take their tuning from this one instance; the bar
    /// and the slots make a default one only if none was injected.
    /// </summary>
    public MistakePictureConfig GameConfig { get; init; } = new();

    public MistakePictureLevelsSetup LevelsSetup { get; init; } = new();

    /// <summary>
    /// Optional, like the other members with a default: left out, it is an empty list and not null.
    /// The required members have no default, so the compiler rejects an initializer without them.
    /// </summary>
    public IReadOnlyList<Transform> LevelPoints { get; init; } = [];

    public IReadOnlyList<Transform> CharacterPoints { get; init; } = [];

    public GameSoundTable<MistakePictureSound> AudioSettings { get; init; } = MistakePictureSounds.Table();

    public required HiddenObjectCharacterController Character { get; init; }

    public required LayoutSystem LayoutSystem { get; init; }

    public required ProgressBarController ProgressBarController { get; init; }

    public required LevelMoveController LevelMoveController { get; init; }

    public required IdleBouncerMistakePicture IdleBouncer { get; init; }

    public required ClickController ClickController { get; init; }

    public required MistakePictureCamera Camera { get; init; }

    public required MistakePictureTutorial Tutorial { get; init; }

    protected override void InstallGame()
    {
        var container = Container;
        container.DeclareSignal<ItemFoundSignal>();
        container.DeclareSignal<ClickOnSignal>();
        container.DeclareSignal<GameFinishSignal>();
        container.DeclareSignal<LevelPartFinishSignal>();
        container.DeclareSignal<StartNewLevelPartSignal>();
        MiniGameSignals.Declare(container);
        container.BindInstance(GameConfig);
        container.BindInstance(LevelsSetup);
        // Both lists have the same type, so they are wrapped in one object whose type names them;
        // bound bare, they could not be told apart by type.
        container.BindInstance(new MistakePictureLevelPoints(LevelPoints, CharacterPoints));
        BindSounds<GameSoundTable<MistakePictureSound>, MistakePictureAudioService>(AudioSettings);
        container.BindInstance(LayoutSystem);
        container.BindInstance(ProgressBarController);
        container.BindInstance(Character);
        container.BindInstance(LevelMoveController);
        container.BindInstance(IdleBouncer);
        container.BindInstance(ClickController);
        container.BindInstance(Camera);
        container.BindInstance(Tutorial);
        // One shared factory, whose constructor needs the levels setup and the layout system bound
        // above.
        container.Bind<MistakePictureLevelCustomFactory>().AsSingle();
    }
}
