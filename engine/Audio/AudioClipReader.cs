namespace Tumbli.Engine.Audio;

/// <summary>Reads a clip's interleaved samples from a frame on, for one voice.</summary>
internal abstract class AudioClipReader : IDisposable
{
    private float[] _scratch = [];

    /// <summary>Goes to a frame (clamped to the clip).</summary>
    public abstract void Seek(long frame);

    /// <summary>Fills as much of <paramref name="buffer"/> (whole frames) as the clip has left; gives the samples written, 0 at the end.</summary>
    public abstract int Read(Span<float> buffer);

    /// <summary>As <see cref="Read(Span{float})"/>, as the device plays them (<see cref="Pcm16"/>).</summary>
    public virtual int Read(Span<short> buffer)
    {
        if (_scratch.Length < buffer.Length)
        {
            _scratch = new float[buffer.Length];
        }

        var read = ReadForDevice(_scratch.AsSpan(0, buffer.Length));
        Pcm16.FromFloat(_scratch.AsSpan(0, read), buffer);
        return read;
    }

    /// <summary>The float samples <see cref="Read(Span{short})"/> makes 16-bit ones of: by default those of <see cref="Read(Span{float})"/>.</summary>
    protected virtual int ReadForDevice(Span<float> buffer) => Read(buffer);

    public virtual void Dispose()
    {
    }
}
