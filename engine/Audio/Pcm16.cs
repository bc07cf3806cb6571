namespace Tumbli.Engine.Audio;

/// <summary>
/// 16-bit samples, as the audio device plays them and as clips decoded from files hold them: a float
/// sample becomes <c>trunc(sample × 32767)</c> within the 16-bit range, the conversion the device's
/// feed has always made, so a clip held at 16 bits plays exactly as its float samples did.
/// </summary>
internal static class Pcm16
{
    private const float Scale = 32767f;

    public static short FromFloat(float sample) => (short)Math.Clamp(sample * Scale, short.MinValue, short.MaxValue);

    public static float ToFloat(short sample) => sample / Scale;

    public static void FromFloat(ReadOnlySpan<float> source, Span<short> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = FromFloat(source[i]);
        }
    }

    public static short[] FromFloat(ReadOnlySpan<float> source)
    {
        var samples = new short[source.Length];
        FromFloat(source, samples);
        return samples;
    }

    public static void ToFloat(ReadOnlySpan<short> source, Span<float> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = ToFloat(source[i]);
        }
    }
}
