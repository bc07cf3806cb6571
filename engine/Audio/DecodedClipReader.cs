/*
 * Serves a clip's in-memory float samples through a cursor that counts single samples, not frames.
 */
namespace Tumbli.Engine.Audio;

/// <summary>Over the samples a clip decoded on load.</summary>
internal sealed class DecodedClipReader(float[] data, int channels) : AudioClipReader
{
    private long _next;

    public override void Seek(long frame) => _next = Math.Clamp(frame * channels, 0, data.LongLength);

    public override int Read(Span<float> buffer)
    {
        // Room is cut to whole frames: 5 stereo samples become 4. At the end it gives 0.
        var count = (int)Math.Min(data.LongLength - _next, buffer.Length / channels * channels);
        data.AsSpan((int)_next, count).CopyTo(buffer);
        _next += count;
        return count;
    }
}
