namespace Galvor.Scenarios.Music;

/// <summary>The background music of the scenes: one looping source, changed with fades, one step at a time.</summary>
public interface IScenesMusicService
{
    /// <summary>Makes the track id the playing track; nothing changes when it already plays at that volume.</summary>
    void Play(string? trackId);

    /// <summary>Fades the music out unless the id names the current track (its volume is not compared).</summary>
    void StopIfTrackIsDifferent(string? trackId);

    /// <summary>Rebuilds the music source and replays the current track.</summary>
    void Reload();
}
