/*
 * Turns rub start and stop into calls on a LoopingAudioPlayer, which it builds around the given
 * source. The constructor sets the source to loop and not to start by itself, so sound comes only
 * through PlayErase.
 */
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;

/// <summary>The rub sound of a scene's erase picture: full at once when rubbing starts, faded when it stops.</summary>
public sealed class EraseAudioService
{
    public const float FadeDuration = 0.33f;

    private readonly EraseAudioSettings _audioSettings;
    private readonly LoopingAudioPlayer _audioPlayer;

    public EraseAudioService(EraseAudioSettings audioSettings, AudioSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        _audioSettings = audioSettings ?? throw new ArgumentNullException(nameof(audioSettings));
        audioSource.Loop = true;
        audioSource.PlayOnActivation = false;
        _audioPlayer = new LoopingAudioPlayer(audioSource);
    }

    public void PlayErase()
    {
        if (_audioSettings.EraseSound is { } clip)
        {
            // A zero fade means full volume at once; calls repeated while the sound runs are
            // ignored by the player.
            _audioPlayer.Play(clip, 0f);
        }
    }

    public void StopErase() => _audioPlayer.Stop(FadeDuration);
}
