/*
 * Starts the mistakes game's sounds and keeps a log of them. The game's own three go through Play
 * to the sound table, while success and fail go straight to the shared effects service; both
 * routes write the method's name to Played first.
 */
using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;

namespace EduTumbli.EduGames.MistakePicture.Audio;

/// <summary>The mistakes game's sounds: its own three on the effects channel, and the shared success and fail sounds.</summary>
public sealed class MistakePictureAudioService(GameSoundTable<MistakePictureSound> audioSettings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly GameSoundTable<MistakePictureSound> _audioSettings = audioSettings ?? throw new ArgumentNullException(nameof(audioSettings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    /// <summary>The sounds started, by name, for a look from outside.</summary>
    public List<string> Played { get; } = [];

    public void PlayUiMove() => Play(nameof(PlayUiMove), MistakePictureSound.UiMove);

    /// <summary>
    /// Chosen by ClickController for a tap on a found mistake; a tap beside the mistakes gets
    /// PlayWrongClick instead.
    /// </summary>
    public void PlayClickOnFoundItem() => Play(nameof(PlayClickOnFoundItem), MistakePictureSound.ClickOnFoundItem);

    public void PlayFinishSound() => Play(nameof(PlayFinishSound), MistakePictureSound.FinishBounce);

    public void PlayDifferenceFound()
    {
        Played.Add(nameof(PlayDifferenceFound));
        _audioFxService.PlaySuccess();
    }

    public void PlayWrongClick()
    {
        Played.Add(nameof(PlayWrongClick));
        _audioFxService.PlayFail();
    }

    private void Play(string name, MistakePictureSound sound)
    {
        // Logged before the sound is asked for, so an entry tells of the call, not that anything
        // was heard.
        Played.Add(name);
        _audioSettings.Play(_galvorAudio, sound);
    }
}
