namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A background that belongs to one screen, by the screen's name.</summary>
public interface IScreenBackground
{
    string ScreenName { get; }

    void SetVisible(bool value);
}
