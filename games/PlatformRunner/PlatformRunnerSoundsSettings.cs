/*
 * Asks the loader for the jump's clip by address and keeps what the callback delivers.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The runner's one sound of its own: the jump.</summary>
public sealed class PlatformRunnerSoundsSettings : IGameSoundsSettings
{
    public string JumpAddress { get; init; } = "Sounds/platform_jump";

    /// <summary>
    /// Stays null until the callback given in LoadClips runs.
    /// </summary>
    public AudioClip? JumpSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(JumpAddress, clip => JumpSound = clip);
    }
}
