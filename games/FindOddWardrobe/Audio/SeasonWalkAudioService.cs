using EduTumbli.MetaGame.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The walk's one sound of its own: the shared success when the item is uncovered.</summary>
public sealed class SeasonWalkAudioService(AudioFxService audioFxService)
{
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    public int Successes { get; private set; }

    public void PlayTrue()
    {
        Successes++;
        _audioFxService.PlaySuccess();
    }
}
