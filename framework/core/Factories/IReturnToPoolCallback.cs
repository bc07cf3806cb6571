namespace Galvor.ZCore.Patterns.PoolFactory;

/// <summary>A pooled product that tells its pool, through <see cref="ReturnToPool"/> with itself as sender, that it is done.</summary>
public interface IReturnToPoolCallback<T>
{
    event DestroyDelegate<T> ReturnToPool;
}

public delegate void DestroyDelegate<in T>(T sender);
