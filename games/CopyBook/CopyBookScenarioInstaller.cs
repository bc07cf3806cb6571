using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using Galvor.Audio;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Binds a tracing scene: its figure factory and figures, its guide factory, pointer events and puff pool, the
/// success sound service over the scene's clip, and the scene's lines for the task speaker. The pointer events
/// are the program's; a scene built without them (a bare test host) binds none.
/// </summary>
public class CopyBookScenarioInstaller(string sceneName, LineFigureFactory lineFigureFactory, BugFactory bugFactory, EventSystem? eventSystem, LineFiguresConfig lineFiguresConfig, ParticleFactory particleFactory) : Installer
{
    /// <summary>The clip of a traced stroke.</summary>
    public const string SuccessSoundAddress = "Sounds/bubble_pop_1";

    public override void InstallBindings()
    {
        Container.BindInstance(lineFigureFactory);
        Container.BindInstance(bugFactory);
        if (eventSystem is not null)
        {
            Container.BindInstance(eventSystem);
        }

        Container.BindInstance(lineFiguresConfig);
        Container.BindInstance(particleFactory);
        var soundsSettings = new CopyBookSoundsSettings();
        Container.Resolve<ClipLoader>().Load(SuccessSoundAddress, clip => soundsSettings.SuccessSound = clip);
        Container.BindInstance(new CopyBookSoundsService(soundsSettings, Container.Resolve<GalvorAudio>()));
        var taskSpeakerSettings = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(sceneName);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(taskSpeakerSettings);
    }
}
