namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The menu's idle voice hints.</summary>
public interface IHintSpeaker
{
    void PlayHint();

    void StopHints();
}
