namespace Galvor.Content;

/// <summary>
/// A provider whose slow part of a load (drawing a picture, decoding it) can be done ahead on a
/// worker thread, so that the load on the main thread only finishes it (makes the texture).
/// </summary>
public interface IPreparingContentProvider
{
    /// <summary>
    /// Does the slow part of loading <paramref name="address"/> and keeps the result for the load;
    /// called on a worker thread, possibly several at once. A failure is not reported here: the load
    /// meets it again and reports it.
    /// </summary>
    void Prepare(string address);
}
