/*
 * Holds the addresses and clips of three sounds and plays them on request. LoadClips gives the
 * loader each address with a callback that stores the clip in its property. The service reads that
 * property again at every call, so a clip that arrives after the service was built is still used;
 * before that, PlayFx receives null.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>The runner's own sounds: a jump, a picture bubble bursting, a letter bubble collected.</summary>
public sealed class JumpingRunnerSoundsSettings : IGameSoundsSettings
{
    public string JumpAddress { get; init; } = "Sounds/item_move";

    public string BubbleDestroyAddress { get; init; } = "Sounds/bubble_pop_2";

    public string CollectLetterAddress { get; init; } = "Sounds/star_appear";

    public AudioClip? JumpSound { get; set; }

    public AudioClip? BubbleDestroySound { get; set; }

    public AudioClip? CollectLetterSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(JumpAddress, clip => JumpSound = clip);
        clips.Load(BubbleDestroyAddress, clip => BubbleDestroySound = clip);
        clips.Load(CollectLetterAddress, clip => CollectLetterSound = clip);
    }
}

/// <summary>Plays the runner's sounds once each on the effects channel.</summary>
public sealed class JumpingRunnerSoundsService(JumpingRunnerSoundsSettings settings, GalvorAudio galvorAudio)
{
    public int JumpCount { get; private set; }

    public void PlayJump()
    {
        // Counts requests to play, so it rises even while JumpSound is still null.
        JumpCount++;
        galvorAudio.PlayFx(settings.JumpSound);
    }

    public void PlayBubbleDestroy() => galvorAudio.PlayFx(settings.BubbleDestroySound);

    public void PlayCollectLetter() => galvorAudio.PlayFx(settings.CollectLetterSound);
}
