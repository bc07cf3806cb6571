namespace EduTumbli.AudioBook;

public enum AudioPlayerState
{
    /// <summary>Not earned: the lock shows.</summary>
    Closed = 0,

    /// <summary>Earned, not finished and not started by the book in this visit.</summary>
    Opened = 1,

    /// <summary>Earned and the first chapter, or finished, or started by the book.</summary>
    Active = 2,
}
