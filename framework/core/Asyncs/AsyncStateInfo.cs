namespace Galvor.Core.Asyncs;

/// <summary>A plain record of a routine's state; nothing in the framework reads it.</summary>
public sealed class AsyncStateInfo
{
    public bool IsComplete { get; set; }

    public bool IsTerminated { get; set; }
}
