using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The accessories one slot offers, in order: their pictures' content addresses, and the pictures once loaded.</summary>
public sealed class AccessoryConfig
{
    public IReadOnlyList<string> Addresses { get; init; } = [];

    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Loads every picture, held by the scene; one that does not load fails the whole load.</summary>
    /// <exception cref="InvalidOperationException">A picture did not load.</exception>
    public async Promise Load(ContentLoader content, Scene owner)
    {
        ArgumentNullException.ThrowIfNull(content);
        var sprites = new List<Sprite>();
        foreach (var address in Addresses)
        {
            var sprite = await content.LoadAssetAsync<Sprite>(address, owner).ToPromise()
                ?? throw new InvalidOperationException($"Dressing: the accessory picture \"{address}\" did not load.");
            sprites.Add(sprite);
        }

        Sprites = sprites;
    }
}
