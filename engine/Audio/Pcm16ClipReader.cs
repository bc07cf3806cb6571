/*
 * Serves a clip's in-memory 16-bit samples through one cursor that Seek and both Read overloads
 * share; the float overload converts, the short one copies.
 */
namespace Tumbli.Engine.Audio;

/// <summary>Over the 16-bit samples a clip decoded on load.</summary>
internal sealed class Pcm16ClipReader(short[] data, int channels) : AudioClipReader
{
    private long _next;

    public override void Seek(long frame) => _next = Math.Clamp(frame * channels, 0, data.LongLength);

    public override int Read(Span<float> buffer)
    {
        var count = Count(buffer.Length);
        Pcm16.ToFloat(data.AsSpan((int)_next, count), buffer);
        _next += count;
        return count;
    }

    public override int Read(Span<short> buffer)
    {
        var count = Count(buffer.Length);
        data.AsSpan((int)_next, count).CopyTo(buffer);
        _next += count;
        return count;
    }

    /// <summary>
    /// Room is cut to whole frames, so 7 stereo samples become 6; once the data is used up this
    /// gives 0.
    /// </summary>
    private int Count(int room) => (int)Math.Min(data.LongLength - _next, room / channels * channels);
}
