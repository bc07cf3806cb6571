namespace Galvor.Core.Asyncs;

/// <summary>A one-shot wait: await <see cref="State"/>; <see cref="Invoke"/> completes it once.</summary>
public sealed class EventAwaiter
{
    public AsyncAwaiter? State { get; private set; } = new();

    public void Invoke()
    {
        var state = State;
        if (state is null)
        {
            return;
        }

        State = null;
        state.Complete();
    }
}
