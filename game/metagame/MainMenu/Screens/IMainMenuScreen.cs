namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A page of the menu itself, as opposed to a popup: the navigation shows and hides these by the stack's full-screen rule.</summary>
public interface IMainMenuScreen
{
    /// <summary>The screen covers everything below it, so the screens below may be hidden.</summary>
    bool IsFullScreen { get; }

    void SetVisible(bool value, bool animated);
}
