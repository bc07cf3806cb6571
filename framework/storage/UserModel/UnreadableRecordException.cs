namespace Galvor.Storage;

/// <summary>
/// A stored record is there but does not load: no key deciphers its text, or the text is not the
/// record's JSON. It is a fact about the stored text, not a fault of the code, so its message is one
/// line that says why; the record it was read into is unchanged.
/// </summary>
public sealed class UnreadableRecordException : Exception
{
    public UnreadableRecordException(string record, string reason, Exception inner)
        : base($"The record \"{record}\" could not be read: {reason} ({inner.GetType().Name}: {OneLine(inner.Message)})", inner)
    {
        Record = record;
    }

    public string Record { get; }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
