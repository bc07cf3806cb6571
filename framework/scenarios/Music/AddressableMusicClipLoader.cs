using Galvor.Core.Asyncs;
using Galvor.Scenarios.Utils;
using Tumbli.Engine.Audio;

namespace Galvor.Scenarios.Music;

/// <summary>Music clips from named content at the pattern formatted with the track name; a clip that cannot be had is logged by the loader and gives none.</summary>
public sealed class AddressableMusicClipLoader(string pathPattern) : IMusicClipLoader
{
    public const string DefaultPathPattern = "Music/{0}";

    private readonly AddressableLoadService<AudioClip> _loadService = new(pathPattern);

    public Promise<AudioClip?> Load(string trackName) => _loadService.Load(trackName);

    public void UnloadAll() => _loadService.UnloadAll();
}
