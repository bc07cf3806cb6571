using Galvor.Audio;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The panel's sounds on the effects channel.</summary>
public sealed class HiddenObjectSoundsService(HiddenObjectSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly HiddenObjectSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>How many panel slides and silhouette sounds were started.</summary>
    public (int Moves, int Shows) Played { get; private set; }

    public void PlayUiMove()
    {
        Played = (Played.Moves + 1, Played.Shows);
        _galvorAudio.PlayFx(_settings.UiMoveSound);
    }

    public void PlayShowItem()
    {
        Played = (Played.Moves, Played.Shows + 1);
        _galvorAudio.PlayFx(_settings.ItemShowSound);
    }
}
