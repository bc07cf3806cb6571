using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// The pictures a birthday scene swaps in at run time (outlines, pack patterns, cups, cakes), each
/// loaded with the scene on a renderer that is never drawn, and handed out by key once loaded.
/// </summary>
public sealed class BirthdaySpriteBank : Behaviour
{
    private readonly Dictionary<string, SpriteRenderer> _pictures = new(StringComparer.Ordinal);

    /// <summary>A bank under <paramref name="parent"/> of the pictures at the addresses, each its own key.</summary>
    public static BirthdaySpriteBank Build(EngineHost host, Transform parent, IEnumerable<string> addresses)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(addresses);
        var bank = host.CreateObject("Pictures", parent).AddComponent<BirthdaySpriteBank>();
        foreach (var key in addresses.Distinct(StringComparer.Ordinal))
        {
            var picture = host.CreateObject(key[(key.LastIndexOf('/') + 1)..], bank.Transform);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Enabled = false;
            picture.AddComponent<ContentSprite>().Address = key;
            bank._pictures[key] = renderer;
        }

        return bank;
    }

    public bool Contains(string key) => _pictures.ContainsKey(key);

    /// <summary>The picture of the key; none while it loads.</summary>
    /// <exception cref="KeyNotFoundException">The bank has no picture of that key.</exception>
    public Sprite? Get(string key) =>
        _pictures.TryGetValue(key, out var renderer) ? renderer.Sprite : throw new KeyNotFoundException($"the birthday scene has no picture \"{key}\"");
}
