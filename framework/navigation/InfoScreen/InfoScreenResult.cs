namespace Galvor.Navigation.InfoScreen;

public enum InfoScreenResult
{
    /// <summary>The popup was closed without an answer.</summary>
    None = 0,

    /// <summary>The single button was pressed.</summary>
    Closed = 1,

    No = 2,

    Yes = 3,
}
