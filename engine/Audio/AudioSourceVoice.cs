namespace Tumbli.Engine.Audio;

/// <summary>One sound an <see cref="AudioSource"/> is playing: its clip, its time and its device voice.</summary>
internal sealed class AudioSourceVoice
{
    // Below a microsecond of a clip left, it counts as ended: stepped float frame times do not add up exactly.
    private const double EndTolerance = 1e-6;

    private float _sentVolume = float.NaN;
    private bool _sentPaused;

    public AudioSourceVoice(AudioClip clip, float volumeScale, double position, int startedFrame)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Position = position;
        StartedFrame = startedFrame;
    }

    public AudioClip Clip { get; }

    /// <summary>A one-shot's own factor on the source's volume; 1 for the source's clip.</summary>
    public float VolumeScale { get; }

    /// <summary>The frame it was started in (time does not pass for it in that frame), or -1 when started between frames.</summary>
    public int StartedFrame { get; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    public bool Paused { get; set; }

    public int DeviceVoice { get; private set; }

    /// <summary>Starts the voice on the device, paused there when <paramref name="held"/>.</summary>
    public void Start(IAudioDevice device, bool loop, float loudness, float pitch, bool held)
    {
        _sentVolume = loudness;
        _sentPaused = held;
        DeviceVoice = device.Start(Clip, Position, loop, loudness, pitch);
        if (held)
        {
            device.SetPaused(DeviceVoice, true);
        }
    }

    /// <summary>
    /// Moves on by <paramref name="clipSeconds"/> unless paused or started in this
    /// <paramref name="frame"/>; gives true when a voice that does not loop has reached its end
    /// (a looping one wraps round).
    /// </summary>
    public bool Advance(double clipSeconds, bool loop, int frame)
    {
        if (Paused || StartedFrame == frame)
        {
            return false;
        }

        Position += clipSeconds;
        var duration = Clip.Duration;
        if (Position + EndTolerance < duration)
        {
            return false;
        }

        if (!loop)
        {
            return true;
        }

        Position %= duration;
        if (duration - Position < EndTolerance)
        {
            Position = 0;
        }

        return false;
    }

    /// <summary>Tells the device the loudness and pause state where they changed since it was last told.</summary>
    public void Sync(IAudioDevice device, float loudness, bool held)
    {
        var paused = Paused || held;
        if (paused != _sentPaused)
        {
            _sentPaused = paused;
            device.SetPaused(DeviceVoice, paused);
        }

        if (loudness != _sentVolume)
        {
            _sentVolume = loudness;
            device.SetVolume(DeviceVoice, loudness);
        }
    }
}
