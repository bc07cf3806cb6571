namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// The app-wide developer menu: its button shows only while the feature is on and the current
/// scene has registered the creator of its entries.
/// </summary>
public interface IDebugMenuController
{
    void SetFeatureState(bool value);

    void SetDebugMenuCreator(IDebugMenuCreator creator);

    void SetState(bool value);

    void ClearDebugMenuCreator();
}
