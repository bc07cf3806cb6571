/*
 * Turns the panel's two cues into plays: each method raises its own count, then hands the audio
 * object and the cue's key to the sound table.
 */
using EduTumbli.EduGames.Shared.Sounds;
using Galvor.Audio;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The panel's sounds on the effects channel.</summary>
public sealed class HiddenObjectSoundsService(GameSoundTable<HiddenObjectSound> settings, GalvorAudio galvorAudio)
{
    private readonly GameSoundTable<HiddenObjectSound> _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>How many panel slides and silhouette sounds were started.</summary>
    public (int Moves, int Shows) Played { get; private set; }

    public void PlayUiMove()
    {
        // Counted before the table is called and without looking at any result, so this tallies
        // requests, not sounds heard.
        Played = (Played.Moves + 1, Played.Shows);
        _settings.Play(_galvorAudio, HiddenObjectSound.UiMove);
    }

    public void PlayShowItem()
    {
        // The property returns a copy of the pair, so it is replaced whole: (2, 3) becomes (2, 4).
        Played = (Played.Moves, Played.Shows + 1);
        _settings.Play(_galvorAudio, HiddenObjectSound.ItemShow);
    }
}
