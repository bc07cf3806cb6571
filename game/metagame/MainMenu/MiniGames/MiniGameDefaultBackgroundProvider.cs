using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>Hands out its backgrounds in turn, starting over after the last, for as long as its container lives.</summary>
public sealed class MiniGameDefaultBackgroundProvider(IReadOnlyList<Sprite> backgroundSprites) : IMiniGameDefaultBackgroundProvider
{
    private readonly IReadOnlyList<Sprite> _backgroundSprites = backgroundSprites ?? throw new ArgumentNullException(nameof(backgroundSprites));
    private int _index;

    /// <exception cref="InvalidOperationException">The provider was made without backgrounds.</exception>
    public Sprite GetNextBackground()
    {
        if (_backgroundSprites.Count == 0)
        {
            throw new InvalidOperationException("The default game-tile backgrounds are empty; the installer must give at least one.");
        }

        return _backgroundSprites[_index++ % _backgroundSprites.Count];
    }
}
