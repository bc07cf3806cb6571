using Galvor.Audio;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>The effect sounds of the candy and quarter games on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class TapSymbolSoundService(TapSymbolSoundSettings settings, GalvorAudio galvorAudio)
{
    private readonly TapSymbolSoundSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlayClickEmptyCandySound() => _galvorAudio.PlayFx(_settings.EmptyCandyClickSound);

    public void PlayCloudDisappearSound() => _galvorAudio.PlayFx(_settings.CloudDisappearSound);

    public void PlayPuzzlePieceRotateSound() => _galvorAudio.PlayFx(_settings.PuzzlePieceRotateSound);

    public void PlayPuzzlePieceInCorrectPositionSound() => _galvorAudio.PlayFx(_settings.PuzzlePieceInCorrectPositionSound);
}
