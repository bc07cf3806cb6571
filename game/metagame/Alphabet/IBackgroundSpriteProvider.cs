using Galvor.Addressable;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>The background pictures of the letter tiles, in turn.</summary>
public interface IBackgroundSpriteProvider
{
    /// <summary>The picture for the next tile; none when there are no pictures.</summary>
    SpriteReference? GetNextSprite();
}
