/*
 * Lets a queue run a parameterless action when due; a null action does nothing.
 */
namespace Galvor.Core.Asyncs.Internal;

public sealed class TimelineEntryVoid : TimelineEntry
{
    private readonly Action? _action;

    public TimelineEntryVoid(Action? action)
    {
        _action = action;
    }

    public override void OnInvoke() => _action?.Invoke();
}
