using Galvor.Audio;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The game's sound effects on the effects channel: a letter comes in, a letter hints, a bridge is laid.</summary>
public sealed class DragSymbolSoundsService(DragSymbolSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly DragSymbolSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlayItemMove() => _galvorAudio.PlayFx(_settings.ItemMoveSound);

    public void PlayItemHint() => _galvorAudio.PlayFx(_settings.ItemHintSound);

    public void PlayBridgeCreate() => _galvorAudio.PlayFx(_settings.BridgeCreateSound);
}
