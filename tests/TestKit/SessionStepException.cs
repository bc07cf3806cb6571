namespace Tumbli.TestKit;

/// <summary>A step of a game session that could not be done: what it waited for or looked for, and what the game had instead.</summary>
public sealed class SessionStepException : Exception
{
    public SessionStepException(string message)
        : base(message)
    {
    }
}
