namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The app-wide debug menu: whether it is offered at all, and the entries of the running scene.</summary>
public interface IDebugMenuController
{
    void SetFeatureState(bool value);

    void SetDebugMenuCreator(IDebugMenuCreator creator);

    void SetState(bool value);

    void ClearDebugMenuCreator();
}
