using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Audio.Raylib;

/// <summary>One Raylib audio stream and the reader of its clip, which is where the next buffer starts.</summary>
internal sealed class RaylibVoice : IDisposable
{
    private readonly short[] _buffer;
    private readonly AudioClipReader _reader;
    private long _nextFrame;
    private bool _finished;

    public RaylibVoice(AudioStream stream, AudioClip clip, bool loop)
    {
        Stream = stream;
        Clip = clip;
        Loop = loop;
        _buffer = new short[RaylibAudioDevice.BufferFrames * clip.Channels];
        _reader = clip.OpenReader();
    }

    public AudioStream Stream { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public void Seek(double position)
    {
        _nextFrame = Math.Clamp((long)(position * Clip.Frequency), 0, Clip.Samples - 1);
        _reader.Seek(_nextFrame);
        _finished = false;
    }

    public void Dispose() => _reader.Dispose();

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
        var written = 0;
        var wrapped = false;
        while (written < _buffer.Length)
        {
            var read = _nextFrame >= Clip.Samples ? 0 : _reader.Read(_buffer.AsSpan(written));
            if (read == 0)
            {
                // A clip that gives nothing even from its start would wrap for ever.
                if (!Loop || wrapped)
                {
                    _buffer.AsSpan(written).Clear();
                    _finished = true;
                    return;
                }

                _nextFrame = 0;
                _reader.Seek(0);
                wrapped = true;
                continue;
            }

            written += read;
            _nextFrame += read / channels;
            wrapped = false;
        }
    }
}
