using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>The awaiter protocol of promise routines for waits that give a value.</summary>
public interface IAsyncAwaiter<out T> : INotifyCompletion
{
    bool IsCompleted { get; }

    T GetResult();
}
