namespace Galvor.Scenarios.ExitMenu;

/// <summary>The answer of an exit popup.</summary>
public enum ExitMenuViewResult
{
    None = 0,
    Confirmed = 1,
    Closed = 2,
}
