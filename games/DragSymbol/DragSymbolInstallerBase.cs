using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>What every DragSymbol scene binds: the game's settings, its skin's record, and the scene's own lines for the task speaker.</summary>
public abstract class DragSymbolInstallerBase<TSkinSettings>(string sceneName, DragSymbolSettings settings, TSkinSettings skinSettings) : Installer
    where TSkinSettings : class
{
    public override void InstallBindings()
    {
        Container.BindInstance(settings);
        Container.BindInstance(skinSettings);
        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(sceneName);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }
}
