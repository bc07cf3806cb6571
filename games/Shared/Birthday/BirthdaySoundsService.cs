using Galvor.Audio;

namespace EduTumbli.EduGames.Shared.Birthday;

/// <summary>The party sounds, each played once on the effects channel over whatever else plays; a missing clip plays nothing.</summary>
public sealed class BirthdaySoundsService(BirthdaySoundsSettings settings, GalvorAudio audio)
{
    private readonly BirthdaySoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _audio = audio ?? throw new ArgumentNullException(nameof(audio));

    public void PlayItemAppear() => _audio.PlayFx(_settings.ItemAppearSound);

    public void PlayMagic() => _audio.PlayFx(_settings.MagicSound);

    public void PlayPump() => _audio.PlayFx(_settings.PumpSound);

    public void PlayFirework() => _audio.PlayFx(_settings.FireworkSound);

    public void PlayTap() => _audio.PlayFx(_settings.TapSound);

    public void PlayShowTicket() => _audio.PlayFx(_settings.ShowTicketSound);
}
