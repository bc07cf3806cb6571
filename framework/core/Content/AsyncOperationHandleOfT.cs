using Tumbli.Engine.Core;

namespace Galvor.Content;

/// <summary>A handle of a load of a <typeparamref name="T"/>.</summary>
public sealed class AsyncOperationHandle<T> : AsyncOperationHandle
    where T : class
{
    internal AsyncOperationHandle(ContentLoader loader, string address, Scene? owner)
        : base(loader, address, typeof(T), owner)
    {
    }

    public new T? Result => (T?)base.Result;
}
