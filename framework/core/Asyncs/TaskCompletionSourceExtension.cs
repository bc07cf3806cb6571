namespace Galvor.Core.Asyncs;

public static class TaskCompletionSourceExtension
{
    /// <summary>Ends the source's task with the result when there is a source; a second completion fails as the platform says.</summary>
    public static void SafeCompleteAndNull<T>(this TaskCompletionSource<T>? source, T result) => source?.SetResult(result);
}
