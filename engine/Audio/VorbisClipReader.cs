using NVorbis;

namespace Tumbli.Engine.Audio;

/// <summary>Decodes an Ogg Vorbis file as it is read: only the compressed bytes and the decoder's own buffers are held. Its samples come at 16 bits, as a clip decoded from the file on load holds them.</summary>
internal sealed class VorbisClipReader(byte[] file, int channels, int samples) : AudioClipReader
{
    private VorbisReader _reader = Open(file);
    private long _frame;

    public override void Seek(long frame)
    {
        frame = Math.Clamp(frame, 0, samples);
        if (frame == _frame)
        {
            return;
        }

        // The decoder's own seek lands near the frame, not on it: from the start of the file (or
        // from here, when going forward) the frames before it are decoded and dropped.
        if (frame < _frame)
        {
            _reader.Dispose();
            _reader = Open(file);
            _frame = 0;
        }

        Span<float> skipped = stackalloc float[1024 * channels];
        while (_frame < frame)
        {
            var frames = (int)Math.Min(frame - _frame, 1024);
            var read = Decode(skipped[..(frames * channels)]) / channels;
            if (read <= 0)
            {
                break;
            }

            _frame += read;
        }
    }

    /// <summary>The samples at 16 bits (<see cref="Pcm16"/>), as a clip decoded on load holds them, so both give the same.</summary>
    public override int Read(Span<float> buffer)
    {
        var read = ReadDecoded(buffer);
        for (var i = 0; i < read; i++)
        {
            buffer[i] = Pcm16.ToFloat(Pcm16.FromFloat(buffer[i]));
        }

        return read;
    }

    // The decoder's own floats: made 16-bit once, by the base class.
    protected override int ReadForDevice(Span<float> buffer) => ReadDecoded(buffer);

    public override void Dispose() => _reader.Dispose();

    private int ReadDecoded(Span<float> buffer)
    {
        // Stops at the length the headers gave, so a voice and the engine's clock agree on the end.
        var frames = (int)Math.Min(samples - _frame, buffer.Length / channels);
        if (frames <= 0)
        {
            return 0;
        }

        var read = Decode(buffer[..(frames * channels)]);

        read -= read % channels;
        _frame += read / channels;
        return read;
    }

    private int Decode(Span<float> buffer)
    {
        try
        {
            return _reader.ReadSamples(buffer);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or InvalidOperationException or EndOfStreamException)
        {
            // A page broken past its headers ends the clip there rather than the frame loop.
            return 0;
        }
    }

    private static VorbisReader Open(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);
}
