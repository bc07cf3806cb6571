using Galvor.Audio;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Plays the game's own sound on the effects channel.</summary>
public sealed class SymbolJourneySoundsService(SymbolJourneySoundsSettings settings, GalvorAudio galvorAudio)
{
    public void PlayDestroyBubble() => galvorAudio.PlayFx(settings.BubbleSound);
}
