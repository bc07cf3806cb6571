using EduTumbli.EduGames.Eggs.Config;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>The basket of a run: the pictures in turn, run by run.</summary>
public sealed class BasketSpriteProvider(List<string> basketSprites) : IBasketSpriteProvider
{
    private readonly List<string> _basketSprites = basketSprites ?? throw new ArgumentNullException(nameof(basketSprites));

    /// <exception cref="ArgumentException">There is no basket picture.</exception>
    public string GetNextSprite(int gameRunIndex)
    {
        if (_basketSprites.Count == 0)
        {
            throw new ArgumentException("BasketSpriteProvider: GetNextSprite():\nprovided list is invalid or empty.");
        }

        return _basketSprites[((gameRunIndex % _basketSprites.Count) + _basketSprites.Count) % _basketSprites.Count];
    }
}
