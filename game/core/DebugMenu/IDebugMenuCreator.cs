namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A scene's entries of the debug panel, asked for anew each time the panel opens.</summary>
public interface IDebugMenuCreator
{
    List<IDebugLayoutElementModel> CreateMenuElements();
}
