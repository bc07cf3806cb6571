namespace EduTumbli.GameCore.ExitGame;

/// <summary>The keys under which the exit menus are handed out.</summary>
public static class ExitMenuTypes
{
    /// <summary>Mini-games: two taps on the button, then a yes/no popup.</summary>
    public const string MiniGameExitMenu = "MiniGameExitMenu";

    /// <summary>Audio books, sticker books and theatre plays: one tap leaves at once.</summary>
    public const string InstantExitMenu = "InstantExitMenu";
}
