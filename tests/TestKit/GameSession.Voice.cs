using Galvor.Audio;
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
}
