/*
 * Carries one started sound's key, clip and output, fixed at construction, to the listeners
 * PlayAudioEvent.Raise calls.
 */
using Tumbli.Engine.Audio;

namespace Galvor.Audio;

public readonly struct PlayAudioEventArgs
{
    public PlayAudioEventArgs(object key, AudioClip? clip, AudioMixerGroup? output)
    {
        Key = key;
        Clip = clip;
        Output = output;
    }

    public object Key { get; }

    public AudioClip? Clip { get; }

    public AudioMixerGroup? Output { get; }
}
