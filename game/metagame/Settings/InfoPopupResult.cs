namespace EduTumbli.MetaGame.Settings;

/// <summary>How the parent answered the menu's message or question popup.</summary>
public enum InfoPopupResult
{
    /// <summary>Closed without an answer.</summary>
    None = 0,
    Yes = 1,
    No = 2,
}
