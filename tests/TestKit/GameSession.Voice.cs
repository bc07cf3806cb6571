using EduTumbli.PlayerData;
using Galvor.Audio;
using Galvor.Content;
using Tumbli.Engine.Audio;

namespace Tumbli.TestKit;

public sealed partial class GameSession
{
    /// <summary>The clips the game plays on its voice channel from now on, in the order they start; the list grows as the session steps.</summary>
    public IReadOnlyList<AudioClip> RecordVoice()
    {
        var heard = new List<AudioClip>();
        var audio = Resolve<GalvorAudio>();
        audio.PlayAudio += e =>
        {
            if (e.Output == audio.Voice && e.Clip is { } clip)
            {
                heard.Add(clip);
            }
        };
        return heard;
    }

    /// <summary>
    /// The voice clip of <paramref name="clip"/> ("en/bee", "ru/task.touchsymbol") as the game's
    /// content loader holds it, loaded if need be; none when the content has no such clip. The
    /// clips the game loaded stay loaded, so this is the very clip the game played.
    /// </summary>
    public AudioClip? VoiceClip(string clip)
    {
        var loader = Resolve<ContentLoader>();
        var address = $"{StandardContent.VoiceGroup}/{clip}";
        if (!loader.Exists(address))
        {
            return null;
        }

        var handle = loader.LoadAssetAsync<AudioClip>(address);
        StepUntil(() => handle.IsDone, $"the clip {address} to load");
        return handle.Result;
    }

    /// <summary>A letter's clip in <paramref name="language"/> as the audio map keys it: its sound, or its name while the letter-sound setting is off ("ru/_д").</summary>
    public string LetterClip(string language, string letter) =>
        $"{language}/{(Resolve<SettingsModel>().LetterSound ? string.Empty : "_")}{letter.Trim().ToLowerInvariant()}";
}
