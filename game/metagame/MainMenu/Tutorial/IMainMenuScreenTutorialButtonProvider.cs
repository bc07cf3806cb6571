namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>A menu screen that names the button its step of the first-launch tutorial points at.</summary>
public interface IMainMenuScreenTutorialButtonProvider
{
    IMainMenuTutorialButton TutorialButton { get; }
}
