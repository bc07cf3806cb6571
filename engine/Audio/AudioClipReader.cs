namespace Tumbli.Engine.Audio;

/// <summary>Reads a clip's interleaved samples from a frame on, for one voice.</summary>
internal abstract class AudioClipReader : IDisposable
{
    /// <summary>Goes to a frame (clamped to the clip).</summary>
    public abstract void Seek(long frame);

    /// <summary>Fills as much of <paramref name="buffer"/> (whole frames) as the clip has left; gives the samples written, 0 at the end.</summary>
    public abstract int Read(Span<float> buffer);

    public virtual void Dispose()
    {
    }
}
