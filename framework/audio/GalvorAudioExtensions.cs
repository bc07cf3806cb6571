using Galvor.Core.Asyncs;

namespace Galvor.Audio;

/// <summary>Designer sound settings played through any <see cref="IGalvorAudio"/>; a missing setting plays nothing.</summary>
public static class GalvorAudioExtensions
{
    public static void Play(this IGalvorAudio audio, AudioConfig? audioConfig)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (audioConfig is not null)
        {
            audio.Play(new AudioInfo(audioConfig));
        }
    }

    public static async Promise PlayAsync(this IGalvorAudio audio, AudioConfig? audioConfig)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (audioConfig is not null)
        {
            await audio.PlayAsync(new AudioInfo(audioConfig));
        }
    }

    /// <summary>Stops every tracked sound of the setting's clip.</summary>
    public static void Stop(this IGalvorAudio audio, AudioConfig? audioConfig)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (audioConfig is not null)
        {
            audio.Stop(new AudioInfo(audioConfig));
        }
    }
}
