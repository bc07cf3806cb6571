namespace Galvor.Core;

/// <summary>A lock held while any key holds it.</summary>
public interface ILocks
{
    void Lock(object key);

    void UnLock(object key);
}
