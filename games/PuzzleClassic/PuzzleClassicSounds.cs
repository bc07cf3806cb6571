using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>The classic puzzle's sounds: a part put on its place, the gift's arrival and a tap on it.</summary>
public sealed class PuzzleClassicSoundsSettings : IGameSoundsSettings
{
    public string PlaceElementSoundAddress { get; set; } = "Sounds/part_complete";

    public string ObjectAppearSoundAddress { get; set; } = "Sounds/star_appear";

    public string ObjectTapSoundAddress { get; set; } = "Sounds/bubble_pop_1";

    public AudioClip? PlaceElementSound { get; set; }

    public AudioClip? ObjectAppearSound { get; set; }

    public AudioClip? ObjectTapSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(PlaceElementSoundAddress, c => PlaceElementSound = c);
        clips.Load(ObjectAppearSoundAddress, c => ObjectAppearSound = c);
        clips.Load(ObjectTapSoundAddress, c => ObjectTapSound = c);
    }
}

/// <summary>The classic puzzle's sounds, each once on the effects channel; it counts what it played.</summary>
public sealed class PuzzleClassicSoundsService(PuzzleClassicSoundsSettings settings, GalvorAudio galvorAudio)
{
    public int PlacedCount { get; private set; }

    public int TapCount { get; private set; }

    public int AppearCount { get; private set; }

    public void PlayPlaceElement()
    {
        PlacedCount++;
        galvorAudio.PlayFx(settings.PlaceElementSound);
    }

    public void PlayObjectAppear()
    {
        AppearCount++;
        galvorAudio.PlayFx(settings.ObjectAppearSound);
    }

    public void PlayObjectTap()
    {
        TapCount++;
        galvorAudio.PlayFx(settings.ObjectTapSound);
    }
}
