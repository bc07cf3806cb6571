namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Switches the animation of the menu's visibility and curtain updates; a screen chain rebuilt on return is shown at once.</summary>
public interface INavigationManagerAnimation
{
    void SetAnimated(bool value);
}
