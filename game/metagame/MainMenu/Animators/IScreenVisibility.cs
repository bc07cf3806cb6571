/*
 * Switches a screen's visibility without giving the caller anything to await.
 */
namespace EduTumbli.MetaGame.MainMenu;

public interface IScreenVisibility
{
    void SetVisible(bool value, bool animated);
}
