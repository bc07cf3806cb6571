/*
 * Lets GalvorAudioExtensions play and stop designer settings without depending on GalvorAudio.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Audio;

public interface IGalvorAudio
{
    void Play(AudioInfo audioInfo);

    Promise PlayAsync(AudioInfo audioInfo);

    void Stop(AudioInfo audioInfo);
}
