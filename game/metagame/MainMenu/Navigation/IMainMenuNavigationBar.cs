namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The menu's corner button, "back" on deeper screens and "settings" on the main screen.</summary>
public interface IMainMenuNavigationBar
{
    event Action BackPressed;

    event Action SettingsPressed;

    /// <summary>Plays the press animation while the button shows "back".</summary>
    void Transition();

    /// <summary>True shows "back", false "settings".</summary>
    void SetBackVisible(bool value);
}
