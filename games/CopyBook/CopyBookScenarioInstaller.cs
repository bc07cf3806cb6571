using EduTumbli.EduGames.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Binds a tracing scene: its figure factory and figures, its guide factory, pointer events and puff pool, the
/// success sound service over the scene's clip, and the scene's lines for the task speaker. The pointer events
/// are the program's; a scene built without them (a bare test host) binds none.
/// </summary>
public class CopyBookScenarioInstaller(string sceneName, LineFigureFactory lineFigureFactory, BugFactory bugFactory, EventSystem? eventSystem, LineFiguresConfig lineFiguresConfig, ParticleFactory particleFactory) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(lineFigureFactory);
        Container.BindInstance(bugFactory);
        if (eventSystem is not null)
        {
            Container.BindInstance(eventSystem);
        }

        Container.BindInstance(lineFiguresConfig);
        Container.BindInstance(particleFactory);
        BindSounds<CopyBookSoundsSettings, CopyBookSoundsService>(new CopyBookSoundsSettings());
    }
}
