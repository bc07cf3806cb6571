using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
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
    string taskSpeakerScene) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(letterConfig);
        Container.BindInstance(letterFactory);
        Container.BindInstance(brushButtons);
        Container.BindInstance(letterBuilderArgs);
        Container.BindInstance(brushButtonsAnimator);
        Container.BindInstance(background);
        soundsSettings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<DrawLetterSoundsService>().AsSingle().WithArguments(soundsSettings);
        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(taskSpeakerScene);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }
}
