namespace Galvor.Core.Asyncs;

/// <summary>The result type of <see cref="AsyncAwaiter"/>: no content.</summary>
public readonly struct VoidTaskResult
{
    public static VoidTaskResult Empty => default;
}
