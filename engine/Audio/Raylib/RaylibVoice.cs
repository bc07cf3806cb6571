using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Audio.Raylib;

/// <summary>One Raylib audio stream and where in its clip the next buffer starts.</summary>
internal sealed class RaylibVoice
{
    private readonly short[] _buffer;
    private long _nextFrame;
    private bool _finished;

    public RaylibVoice(AudioStream stream, AudioClip clip, bool loop)
    {
        Stream = stream;
        Clip = clip;
        Loop = loop;
        _buffer = new short[RaylibAudioDevice.BufferFrames * clip.Channels];
    }

    public AudioStream Stream { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public void Seek(double position)
    {
        _nextFrame = Math.Clamp((long)(position * Clip.Frequency), 0, Clip.Samples - 1);
        _finished = false;
    }

    /// <summary>Fills every half of the stream's buffer that the card has played; past the end of a clip that does not loop, silence.</summary>
    public unsafe void Feed()
    {
        while (!_finished && Rl.IsAudioStreamProcessed(Stream))
        {
            Fill();
            fixed (short* data = _buffer)
            {
                Rl.UpdateAudioStream(Stream, data, RaylibAudioDevice.BufferFrames);
            }
        }
    }

    private void Fill()
    {
        var channels = Clip.Channels;
        var samples = Clip.Data;
        var written = 0;
        while (written < _buffer.Length)
        {
            if (_nextFrame >= Clip.Samples)
            {
                if (!Loop)
                {
                    _buffer.AsSpan(written).Clear();
                    _finished = true;
                    return;
                }

                _nextFrame = 0;
            }

            var frames = (int)Math.Min(Clip.Samples - _nextFrame, (_buffer.Length - written) / channels);
            var from = samples.Slice((int)(_nextFrame * channels), frames * channels);
            for (var i = 0; i < from.Length; i++)
            {
                _buffer[written + i] = (short)Math.Clamp(from[i] * 32767f, short.MinValue, short.MaxValue);
            }

            written += from.Length;
            _nextFrame += frames;
        }
    }
}
