namespace Tumbli.Engine.Audio;

/// <summary>One sound an <see cref="AudioSource"/> is playing: its clip, its time and its device voice.</summary>
internal sealed class AudioSourceVoice
{
    public AudioSourceVoice(AudioClip clip, float volumeScale, int startedFrame)
    {
        Clip = clip;
        VolumeScale = volumeScale;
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

    public int DeviceVoice { get; set; }

    /// <summary>What the device was last told, so unchanged values are not sent every frame.</summary>
    public float SentVolume { get; set; } = float.NaN;

    public bool SentPaused { get; set; }
}
