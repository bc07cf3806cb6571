using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Binds the fruits the tap-the-fruits scene was built with and gives the task speaker the scene's lines.</summary>
public sealed class TapObjectsScenarioInstaller(
    FruitConfig fruitConfig,
    FruitFactory fruitFactory,
    LearnLetterSoundsSettings soundsSettings,
    string taskSpeakerScene) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(fruitConfig);
        Container.BindInstance(fruitFactory);
        soundsSettings.LoadClips(Container.Resolve<ClipLoader>());
        Container.Bind<LearnLetterSoundsService>().AsSingle().WithArguments(soundsSettings);
        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(taskSpeakerScene);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }
}
