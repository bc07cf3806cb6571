/*
 * Fills the scene's container with what FindDifferenceScene built and the signals its parts talk
 * through. InstallGame declares the signals, binds the tutorial only when there is one, then binds
 * the shared instances and the sounds.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.EduGames.FindDifference.Signals;
using EduTumbli.EduGames.FindDifference.Tutorial;

namespace EduTumbli.EduGames.FindDifference.Installers;

/// <summary>
/// The find-the-difference scene, which speaks no lines: its signals, its tutorial hand (when the
/// scene has one), tuning, levels, camera and idle bouncer, and its sounds.
/// </summary>
public sealed class FindDifferencePictureInstaller(
    FindDifferenceGameCamera findDifferenceCamera,
    IdleBouncerFindDifference idleBouncer,
    FindDifferenceConfig gameConfig,
    DifferenceLocationConfig locationConfig,
    FindDifferenceAudioSettings audioSettings,
    FindDifferenceTutorial? tutorial) : MiniGameInstaller
{
    protected override void InstallGame()
    {
        Container.DeclareSignal<DifferenceFoundSignal>();
        Container.DeclareSignal<WrongClickSignal>().OptionalSubscriber();
        // Reaches every DifferenceItem that was set up; each compares the signal's position with
        // its own, and only a match shakes.
        Container.DeclareSignal<RepeatClickSignal>();
        // Fired by DifferenceItem with itself as the tapped item, and by LevelCollider with null
        // for a press beside the items.
        Container.DeclareSignal<ClickOnSignal>();
        Container.DeclareSignal<GameFinishSignal>();
        Container.DeclareSignal<UserInputSignal>();
        if (tutorial is not null)
        {
            Container.BindInstance(tutorial);
        }

        // IdleBouncerFindDifference takes its delays from this instance in its injected Init.
        Container.BindInstance(gameConfig);
        Container.BindInstance(locationConfig);
        Container.BindInstance(findDifferenceCamera);
        Container.BindInstance(idleBouncer);
        BindSounds<FindDifferenceAudioSettings, FindDifferenceAudioService>(audioSettings);
    }
}
