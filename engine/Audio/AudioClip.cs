using Tumbli.Engine.Core;

namespace Tumbli.Engine.Audio;

/// <summary>
/// Sound: interleaved float samples in [-1, 1] with their channel count and frequency. Its length is
/// known from the file when the clip is loaded, so a source playing it ends on time without any
/// audio device. An Ogg Vorbis file (music, voice lines, the letters' names and sounds, which are
/// kept for the whole run) keeps only its compressed bytes and is decoded a buffer at a time as it
/// plays, since decoded it would take five to ten times the room; its first buffers are decoded
/// when a voice starts it, in about a millisecond for a short clip. Other files are decoded
/// whole when loaded. A file whose samples are no finer than 16 bits (Ogg Vorbis, MP3, WAV of 8 or
/// 16 bits) is held at 16 bits, half the room of floats: the device plays 16 bits, and the samples
/// are the ones it would have played from the floats (<see cref="Pcm16"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Ogg Vorbis files at least this long are streamed rather than decoded on load: all of them.</summary>
    public const double StreamedFromSeconds = 0;

    private readonly float[]? _data;
    private readonly short[]? _pcm;
    private readonly byte[]? _file;
    private readonly int _samples;

    // One of the sample stores: floats (made in code, or a file finer than 16 bits), 16-bit samples, or the compressed file of a streamed clip.
    private AudioClip(string name, int samples, int channels, int frequency, string? sourcePath, float[]? data = null, short[]? pcm = null, byte[]? file = null)
    {
        Name = name;
        _data = data;
        _pcm = pcm;
        _file = file;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        SourcePath = sourcePath;
    }

    public string Name { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Samples of one channel (frames): the length in samples.</summary>
    public int Samples => _samples;

    /// <summary>Whether the clip keeps its compressed file and decodes as it plays.</summary>
    public bool IsStreamed => _file is not null;

    /// <summary>Whether the clip holds its decoded samples at 16 bits.</summary>
    public bool Holds16Bits => _pcm is not null;

    /// <summary>The bytes the clip holds: its decoded samples, or the compressed file of a streamed one.</summary>
    public long HeldBytes => _data is not null ? _data.LongLength * sizeof(float) : _pcm is not null ? _pcm.LongLength * sizeof(short) : _file!.LongLength;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Duration;

    /// <summary>The file it was loaded from; none for a clip made in code.</summary>
    public string? SourcePath { get; }

    /// <summary>Length in seconds at full precision, for timing playback.</summary>
    internal double Duration => Samples / (double)Frequency;

    /// <summary>A reader of the samples from the start, for one voice; dispose it with the voice.</summary>
    internal AudioClipReader OpenReader() =>
        _data is not null ? new DecodedClipReader(_data, Channels)
        : _pcm is not null ? new Pcm16ClipReader(_pcm, Channels)
        : new VorbisClipReader(_file!, Channels, _samples);

    /// <summary>Makes a clip of <paramref name="samples"/> frames; without <paramref name="data"/> it is silent.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency, ReadOnlySpan<float> data = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        var length = checked(samples * channels);
        if (!data.IsEmpty && data.Length != length)
        {
            throw new ArgumentException($"Expected {length} interleaved samples ({samples} × {channels} channels), got {data.Length}.", nameof(data));
        }

        var copy = new float[length];
        data.CopyTo(copy);
        return new AudioClip(name, samples, channels, frequency, null, data: copy);
    }

    /// <summary>
    /// Loads a WAV, OGG Vorbis or MP3 file, told apart by its first bytes. A missing, unreadable or
    /// corrupt file is logged as an error (to <paramref name="log"/>, or the current host's log) and
    /// gives no clip. The clip is named after the file, without its extension.
    /// </summary>
    public static AudioClip? Load(string path, EngineLog? log = null)
    {
        var clip = Load(path, out var error);
        if (error is not null)
        {
            ReportError(log, error);
        }

        return clip;
    }

    /// <summary>
    /// Loads the file as <see cref="Load(string, EngineLog?)"/> does, but hands back why it gave no
    /// clip instead of logging it: for a caller that says the fault in a line of its own.
    /// </summary>
    public static AudioClip? Load(string path, out string? error)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"Audio clip '{path}' could not be read: {e.Message}";
            return null;
        }

        return Decode(bytes, Path.GetFileNameWithoutExtension(path), path, StreamedFromSeconds, out error);
    }

    /// <summary>Loads a clip from the bytes of a WAV, OGG Vorbis or MP3 file; faults as in <see cref="Load(string, EngineLog?)"/>.</summary>
    public static AudioClip? Load(ReadOnlySpan<byte> fileBytes, string name, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Load(fileBytes, name, StreamedFromSeconds, log);
    }

    /// <summary>As <see cref="Load(ReadOnlySpan{byte}, string, EngineLog?)"/>, streaming Ogg Vorbis files from another length on.</summary>
    internal static AudioClip? Load(ReadOnlySpan<byte> fileBytes, string name, double streamedFromSeconds, EngineLog? log = null)
    {
        var clip = Decode(fileBytes.ToArray(), name, null, streamedFromSeconds, out var error);
        if (error is not null)
        {
            ReportError(log, error);
        }

        return clip;
    }

    /// <summary>Copies samples (interleaved) into <paramref name="buffer"/> from frame <paramref name="offsetSamples"/>; false when the range is outside the clip.</summary>
    public bool GetData(Span<float> buffer, int offsetSamples)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start + buffer.Length > (long)_samples * Channels)
        {
            return false;
        }

        if (_data is not null)
        {
            _data.AsSpan((int)start, buffer.Length).CopyTo(buffer);
            return true;
        }

        if (_pcm is not null)
        {
            Pcm16.ToFloat(_pcm.AsSpan((int)start, buffer.Length), buffer);
            return true;
        }

        using var reader = OpenReader();
        reader.Seek(offsetSamples);
        var filled = 0;
        while (filled < buffer.Length && reader.Read(buffer[filled..]) is var read and > 0)
        {
            filled += read;
        }

        buffer[filled..].Clear();
        return true;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";

    private static AudioClip? Decode(byte[] bytes, string name, string? path, double streamedFromSeconds, out string? error)
    {
        error = null;
        try
        {
            if (AudioFileDecoder.StreamableLength(bytes, streamedFromSeconds) is { } length)
            {
                return new AudioClip(name, length.Samples, length.Channels, length.Frequency, path, file: bytes);
            }

            var decoded = AudioFileDecoder.Decode(bytes);
            var samples = decoded.Samples.Length / decoded.Channels;
            return decoded.Fits16Bits
                ? new AudioClip(name, samples, decoded.Channels, decoded.Frequency, path, pcm: Pcm16.FromFloat(decoded.Samples))
                : new AudioClip(name, samples, decoded.Channels, decoded.Frequency, path, data: decoded.Samples);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Decoders of outside formats fail in many ways on broken data (bad headers, short reads, index errors).
            error = $"Audio clip '{path ?? name}' is not a readable WAV, OGG or MP3 file: {e.Message}";
            return null;
        }
    }

    private static void ReportError(EngineLog? log, string message)
    {
        if (log is not null)
        {
            log.Error(message);
        }
        else
        {
            Core.Log.Error(message);
        }
    }
}
