namespace Galvor.Core.Asyncs.Internal;

/// <summary>An entry that passes one argument, so posters need no closure.</summary>
public sealed class TimelineEntryArgs<T> : TimelineEntry
{
    private readonly Action<T>? _action;
    private readonly T _args;

    public TimelineEntryArgs(Action<T>? action, T args)
    {
        _action = action;
        _args = args;
    }

    public override void OnInvoke() => _action?.Invoke(_args);
}
