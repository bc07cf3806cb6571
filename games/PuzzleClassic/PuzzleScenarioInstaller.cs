using EduTumbli.EduGames.Core;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>What the classic puzzle's scene was built with and what its board, gift and word need.</summary>
public sealed record PuzzleClassicContent(
    SceneObject DragPartPrototype,
    Transform DragPartRoot,
    SceneObject DropPartPrototype,
    Transform DropPartRoot,
    IReadOnlyList<PuzzleSettings> PuzzleSettings,
    SceneSettings SceneSettings,
    PuzzleFrameConfig FrameConfig,
    IReadOnlyList<PuzzleTextColor> TextColors,
    IReadOnlyList<PuzzleClassicBackgroundContainer> Backgrounds,
    IReadOnlyList<PuzzleObjectPrefabContainer> Gifts);

/// <summary>
/// The classic puzzle scene's bindings: its sounds, the scene's event bus, the part and place
/// factories with the solver's factory, the gift and background factories, and the data the board
/// and the word read (board settings, picture size, frames, shapes, word colours).
/// </summary>
public sealed class PuzzleScenarioInstaller(PuzzleClassicContent content, PuzzleClassicSoundsSettings soundsSettings, string taskSpeakerScene)
    : MiniGameInstaller(taskSpeakerScene)
{
    protected override void InstallGame()
    {
        BindSounds<PuzzleClassicSoundsSettings, PuzzleClassicSoundsService>(soundsSettings);
        Container.Bind<IEventBus>().To<EventBus>().AsSingle();
        Container.Bind<DragPartFactory>().AsSingle().WithArguments(content.DragPartPrototype, content.DragPartRoot);
        Container.Bind<DropPartFactory>().AsSingle().WithArguments(content.DropPartPrototype, content.DropPartRoot);
        Container.Bind<SolvePuzzleControllerFactory>().AsSingle();
        Container.Bind<PuzzleObjectAnimatorCustomFactory>().AsSingle().WithArguments(content.Gifts);
        Container.Bind<PuzzleBackgroundCustomFactory>().AsSingle().WithArguments(content.Backgrounds);
        Container.BindInstance(content.PuzzleSettings);
        Container.BindInstance(content.FrameConfig);
        Container.BindInstance(content.SceneSettings);
        Container.BindInstance(content.TextColors);
        Container.BindInstance(new PuzzlePartMeshList());
    }
}
