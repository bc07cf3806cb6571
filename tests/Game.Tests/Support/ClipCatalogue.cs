using Galvor.Content;
using Tumbli.Engine.Audio;

namespace Tumbli.Game.Tests.Support;

/// <summary>Silent clips of one address group made on request, counting each fetch; an address it was not given holds nothing.</summary>
public sealed class ClipCatalogue(string group) : IContentProvider
{
    private readonly Dictionary<string, float> _lengths = new(StringComparer.Ordinal);

    public Dictionary<string, int> Fetches { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes the address "group/name" hold a clip of that length, named after the address.</summary>
    public ClipCatalogue Add(string name, float seconds = 0.5f)
    {
        _lengths[group + "/" + name] = seconds;
        return this;
    }

    public bool Provides(string address) => address.StartsWith(group + "/", StringComparison.Ordinal);

    public bool Contains(string address) => _lengths.ContainsKey(address);

    public object Load(string address, Type assetType)
    {
        Fetches[address] = Fetches.GetValueOrDefault(address) + 1;
        return _lengths.TryGetValue(address, out var seconds)
            ? AudioClip.Create(address, (int)(seconds * 1000), 1, 1000)
            : throw new ContentLoadException($"No clip at '{address}'.");
    }

    public void Release(string location, object? asset)
    {
    }
}
