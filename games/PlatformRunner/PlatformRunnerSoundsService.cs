/*
 * Counts each jump and plays its clip, read from the settings on every call, so later loading is
 * picked up.
 */
using Galvor.Audio;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>Plays the jump on the effects channel.</summary>
public sealed class PlatformRunnerSoundsService(PlatformRunnerSoundsSettings settings, GalvorAudio galvorAudio)
{
    public int JumpCount { get; private set; }

    public void PlayJump()
    {
        JumpCount++;
        galvorAudio.PlayFx(settings.JumpSound);
    }
}
