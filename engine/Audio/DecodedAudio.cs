namespace Tumbli.Engine.Audio;

/// <summary>
/// What a decoder gives: interleaved float samples, their channel count and frequency, and whether
/// the file's own samples are no finer than 16 bits (integer WAV of 8 or 16 bits; Ogg Vorbis and MP3,
/// which are made from and played at 16 bits), so the clip may hold them as 16-bit samples.
/// </summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency, bool Fits16Bits);
