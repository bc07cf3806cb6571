using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;

namespace Galvor.Scenarios.Music;

/// <summary>Loads music clips by track name (the app maps a name to its content address) and releases them.</summary>
public interface IMusicClipLoader
{
    /// <summary>The clip of the track; none for an empty name or a clip that cannot be had.</summary>
    Promise<AudioClip?> Load(string trackName);

    /// <summary>Releases every clip the loader holds.</summary>
    void UnloadAll();
}
