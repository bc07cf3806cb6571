using Galvor.Audio;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Plays the game's own sound on the effects channel.</summary>
public sealed class TouchSymbolSoundService(TouchSymbolSoundSettings settings, GalvorAudio galvorAudio)
{
    public int SymbolAppearCount { get; private set; }

    public void PlaySymbolAppear()
    {
        SymbolAppearCount++;
        galvorAudio.PlayFx(settings.SymbolAppearSound);
    }
}
