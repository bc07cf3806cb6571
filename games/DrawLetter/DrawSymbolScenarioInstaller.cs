/*
 * Hands the objects that DrawSymbolScene.Build has just created to the scene's container, so that
 * the scenario side can receive them by injection; the sounds go in as a settings and service
 * pair.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Binds what the draw-the-letter scene was built with and gives the task speaker the scene's lines.</summary>
public sealed class DrawSymbolScenarioInstaller(
    LetterConfig letterConfig,
    LetterFactory letterFactory,
    BrushButton[] brushButtons,
    BrushButtonsAnimator brushButtonsAnimator,
    LetterBuilderArgs[] letterBuilderArgs,
    Background background,
    DrawLetterSoundsSettings soundsSettings,
    string taskSpeakerScene) : MiniGameInstaller(taskSpeakerScene)
{
    protected override void InstallGame()
    {
        Container.BindInstance(letterConfig);
        Container.BindInstance(letterFactory);
        // The array is bound as one instance, and its order matters: the button at place i carries
        // Index i.
        Container.BindInstance(brushButtons);
        Container.BindInstance(letterBuilderArgs);
        Container.BindInstance(brushButtonsAnimator);
        Container.BindInstance(background);
        BindSounds<DrawLetterSoundsSettings, DrawLetterSoundsService>(soundsSettings);
    }
}
