namespace EduTumbli.MetaGame.MainMenu;

/// <summary>An empty page shown while a long operation runs; its look is its template's.</summary>
public sealed class LoadingScreen : MainMenuScreenBase<VoidPayload>
{
}
