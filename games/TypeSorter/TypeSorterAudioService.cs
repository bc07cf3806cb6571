using EduTumbli.Shared.AudioService;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The game's sounds: a picture's appearance (when the scene has a clip for it), and the success and mistake sounds of every game.</summary>
public sealed class TypeSorterAudioService : MiniGameAudioService
{
    public AudioClip? AppearClip { get; set; }

    public void PlayAppear()
    {
        if (AppearClip is { } clip)
        {
            GalvorAudio?.PlayFx(clip);
        }
    }
}
