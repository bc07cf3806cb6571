namespace Galvor.Core.Asyncs;

/// <summary>Told the progress of an engine operation while it is awaited.</summary>
public interface IAsyncOperationProgressListener
{
    void Report(float progress);
}
