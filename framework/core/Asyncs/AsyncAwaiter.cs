namespace Galvor.Core.Asyncs;

/// <summary>A callback-completed awaitable without a value.</summary>
public class AsyncAwaiter : AsyncAwaiter<VoidTaskResult>
{
    public void Complete()
    {
        Complete(VoidTaskResult.Empty);
        Completed();
    }

    /// <summary>Called after <see cref="Complete()"/>; an awaiter bound to outside work unhooks itself here.</summary>
    protected virtual void Completed()
    {
    }
}
