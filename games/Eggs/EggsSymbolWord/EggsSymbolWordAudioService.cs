/*
 * Plays the egg-appearing clip on demand through the shared audio object, reading it from the
 * settings at each call, so a clip loaded after construction is still picked up.
 */
using Galvor.Audio;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>Plays the missing-letter scene's sound on the effects channel.</summary>
public sealed class EggsSymbolWordAudioService(EggsSymbolWordAudioSettings settings, GalvorAudio galvorAudio)
{
    private readonly EggsSymbolWordAudioSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlaySymbolAppear() => _galvorAudio.PlayFx(_settings.SymbolAppearSound);
}
