namespace Tumbli.Engine.Audio;

/// <summary>What a decoder gives: interleaved float samples, their channel count and frequency.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency);
