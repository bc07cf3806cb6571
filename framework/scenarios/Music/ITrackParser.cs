namespace Galvor.Scenarios.Music;

/// <summary>Reads a music track id ("name" or "name:percent") into the track's name and volume.</summary>
public interface ITrackParser
{
    void ParseTrack(string input, float defaultVolume, out string track, out float volume);
}
