using Galvor.Core.Asyncs.Internal;

namespace Galvor.Core.Asyncs;

/// <summary>The handle of a posted timeline entry.</summary>
public sealed class ActionToken
{
    private readonly TimelineEntry _entry;

    public ActionToken(TimelineEntry entry)
    {
        _entry = entry;
    }

    public bool invoked => _entry.invoked;

    public bool cancelled => _entry.cancelled;

    /// <summary>The entry will not run; after it has run, only the flag changes.</summary>
    public void Cancel() => _entry.Cancel();
}
