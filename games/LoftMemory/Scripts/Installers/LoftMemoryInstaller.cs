/*
 * Fills the scene's container with the objects LoftMemoryScene.Build has already made, so that
 * injected classes such as LoftMemoryScenario can receive the same instances. The constructor only
 * keeps them and hands the scene name to the base class; InstallGame does the binding.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Controllers;
using EduTumbli.EduGames.LoftMemory.Factories;
using EduTumbli.EduGames.LoftMemory.Services;
using EduTumbli.EduGames.LoftMemory.Signals;
using EduTumbli.EduGames.LoftMemory.Tutorial;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LoftMemory.Scripts.Installers;

/// <summary>The loft scene: its tutorial, tuning, controller and lamp, its two signals, the object factory, its sounds and the mini-games document.</summary>
public sealed class LoftMemoryInstaller(
    LoftMemoryTutorial tutorial,
    LoftItemConfig config,
    LoftMemoryController controller,
    LoftLamp lamp,
    LoftMemoryAudioSettings audioSettings,
    RawSheetDocumentReadonly miniGamesSheetDocument,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(tutorial);
        Container.BindInstance(config);
        Container.BindInstance(controller);
        Container.BindInstance(lamp);
        Container.BindInstance(miniGamesSheetDocument);
        // Both signals are records without data, so a receiver learns that a tap or find happened,
        // not on which object.
        Container.DeclareSignal<FindExcessSignal>();
        Container.DeclareSignal<ClickItemSignal>();
        Container.BindFactory<LoftItem, Transform, Sprite, LoftItem, LoftItemFactory>().FromFactory<CustomLoftItemFactory>();
        // The settings go in here, not through BindInstance, together with the service whose
        // constructor needs them.
        BindSounds<LoftMemoryAudioSettings, LoftMemoryAudioService>(audioSettings);
    }
}
