using EduTumbli.GameCore.Content;

namespace EduTumbli.EduGames.Core;

/// <summary>A game's sound effects: addresses and, once they have arrived, the clips; each plays once it is there.</summary>
public interface IGameSoundsSettings
{
    /// <summary>Starts loading the clips that are not there yet.</summary>
    void LoadClips(ClipLoader clips);
}
