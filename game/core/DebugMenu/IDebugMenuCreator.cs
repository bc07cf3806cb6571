namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The debug entries of the scene that runs now, made anew each time the panel opens.</summary>
public interface IDebugMenuCreator
{
    List<IDebugLayoutElementModel> CreateMenuElements();
}
