using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>The awaiter protocol of promise routines for waits without a value.</summary>
public interface IAsyncAwaiter : INotifyCompletion
{
    bool IsCompleted { get; }

    void GetResult();
}
