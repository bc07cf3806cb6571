namespace Galvor.Core;

/// <summary>A lock held while at least one handed-out pass is not yet disposed.</summary>
public interface IDisposeLocks
{
    IDisposable Lock();
}
