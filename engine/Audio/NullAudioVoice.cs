namespace Tumbli.Engine.Audio;

/// <summary>A voice of the <see cref="NullAudioDevice"/>: what a sound card would be playing now.</summary>
public sealed class NullAudioVoice
{
    internal NullAudioVoice(int id, AudioClip clip)
    {
        Id = id;
        Clip = clip;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip, advanced by the device's updates while not paused (wrapping when looping).</summary>
    public double Position { get; internal set; }

    public bool Loop { get; internal set; }

    public bool Paused { get; internal set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }
}
