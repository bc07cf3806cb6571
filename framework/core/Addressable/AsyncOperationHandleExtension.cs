using Galvor.Content;
using Galvor.Core.Asyncs;

namespace Galvor.Addressable;

public static class AsyncOperationHandleExtension
{
    /// <summary>
    /// The asset of a load, tested once per main-loop pass until the load is done (a done load
    /// gives its asset at once). A failed load gives none, not an error; awaiting a handle that was
    /// released fails, since it can never be done.
    /// </summary>
    public static async Promise<T?> ToPromise<T>(this AsyncOperationHandle<T> handle)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(handle);
        while (true)
        {
            if (!handle.IsValid)
            {
                throw new InvalidOperationException($"The content handle of '{handle.Address}' was released.");
            }

            if (handle.IsDone)
            {
                return handle.Result;
            }

            await Promise.Yield();
        }
    }
}
