using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Binds the circle puzzle's tutorial and sounds, and gives the task speaker the scene's lines.</summary>
public sealed class CirclePuzzleScenarioInstaller(
    LearnLetterCirclePuzzleTutorial tutorial,
    LearnLetterSoundsSettings soundsSettings,
    string taskSpeakerScene) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(tutorial);
        soundsSettings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<LearnLetterSoundsService>().AsSingle().WithArguments(soundsSettings);
        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(taskSpeakerScene);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }
}
