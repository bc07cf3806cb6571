/*
 * Gathers what the sorter scene has already built and registers it in the container, so that
 * ColorSorterController can be put together from it. Scene objects, pictures and the task sheet go
 * in as ready instances, while the drop rule and the controller are bound by type. The constructor
 * only receives these parts; InstallGame does the registering.
 */
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Controllers;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Signals;
using EduTumbli.EduGames.ColorSorter.Tutorial;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.EduGames.Shared.Sounds;
using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.ColorSorter.Installers;

/// <summary>The sorter scene, which speaks no lines: its signals, its boxes, items, bouncer, celebration and tutorial, its sounds and the party's, the drop rule and the stage controller.</summary>
public sealed class ColorSorterInstaller(
    ColorSorterConfig colorSorterConfig,
    GameSoundTable<ColorSorterSound> audioSettings,
    IReadOnlyList<BoxController> boxes,
    IReadOnlyList<DraggableItem> items,
    IdleBouncerColorSorter idleBouncer,
    BirthdaySoundsSettings soundsSettings,
    BirthdayBalloonSceneFx sceneFx,
    FinalCharacterAnimationController finalCharacterAnimationController,
    ColorSorterTutorial tutorial,
    RawSheetDocumentReadonly miniGamesSheetDocument) : MiniGameInstaller
{
    protected override void InstallGame()
    {
        // ColorSorterController subscribes to this signal and the next in its Init, and they are
        // its only source of player moves.
        Container.DeclareSignal<DragStartSignal>();
        Container.DeclareSignal<DropSignal>();
        Container.DeclareSignal<UserInputSignal>();
        Container.BindInstance(colorSorterConfig);
        // Bound as one list, the way the controller takes it; the list's order decides which boxes
        // are used when there are fewer colours than boxes.
        Container.BindInstance(boxes);
        Container.BindInstance(idleBouncer);
        Container.BindInstance(items);
        Container.BindInstance(sceneFx);
        Container.BindInstance(finalCharacterAnimationController);
        Container.BindInstance(tutorial);
        Container.BindInstance(miniGamesSheetDocument);
        BindSounds<GameSoundTable<ColorSorterSound>, ColorSorterAudioService>(audioSettings);
        BindSounds<BirthdaySoundsSettings, BirthdaySoundsService>(soundsSettings);
        Container.Bind<DropResolutionService>().AsSingle();
        // Its constructor draws on the instances and sounds bound above. One shared controller
        // matters, because it holds the stage state and the signal subscriptions.
        Container.Bind<ColorSorterController>().AsSingle();
    }
}
