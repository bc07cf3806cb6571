using Tumbli.Engine.Audio;

using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The clip of a traced stroke; it may arrive after the scene has started, and stays silent until then.</summary>
public sealed class CopyBookSoundsSettings : IGameSoundsSettings
{
    public string SuccessSoundAddress { get; set; } = "Sounds/bubble_pop_1";

    public AudioClip? SuccessSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (SuccessSound is null && SuccessSoundAddress.Length > 0)
        {
            clips.Load(SuccessSoundAddress, clip => SuccessSound = clip);
        }
    }
}
