/*
 * Plays the piece-placed clip on request and counts the requests.
 */
using Galvor.Audio;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The letter puzzle's sound on the effects channel.</summary>
public sealed class LetterPuzzleSoundsService(LetterPuzzleSoundsSettings settings, GalvorAudio galvorAudio)
{
    /// <summary>
    /// Keeps the settings, not the clip, so a clip loaded after construction is still found at play
    /// time.
    /// </summary>
    private readonly LetterPuzzleSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public int PlacedCount { get; private set; }

    public void PlayPlaceElement()
    {
        // Counts the call before playing, even while the clip is still null.
        PlacedCount++;
        _galvorAudio.PlayFx(_settings.PlaceElementSound);
    }
}
