using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Binds the castle scene's settings and hands the task speaker the scene's own lines.</summary>
public sealed class DragSymbolCastleInstaller(string sceneName, DragSymbolSettings settings, DragSymbolCastleSettings castleSettings) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(settings);
        Container.BindInstance(castleSettings);
        var lines = Container.Resolve<TaskSpeakerGameSettingsCatalogue>().Get(sceneName);
        Container.Resolve<ITaskSpeaker>().SetGameSettings(lines);
    }
}
