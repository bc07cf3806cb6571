using Galvor.Addressable;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>
/// The alphabets and the tile backgrounds. The background turn is never reset while the provider
/// lives, so a second alphabet screen goes on with the picture after the last one the first showed.
/// </summary>
public sealed class AlphabetSettingsProvider : IAlphabetSettingsProvider, IBackgroundSpriteProvider
{
    private readonly List<AlphabetLettersSettings> _settings;
    private readonly List<SpriteReference> _backgroundSprites;
    private int _currentIndex;

    public AlphabetSettingsProvider(List<AlphabetLettersSettings> settings, List<SpriteReference> backgroundSprites)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(backgroundSprites);
        _settings = settings;
        _backgroundSprites = backgroundSprites;
    }

    public AlphabetLettersSettings GetSettings(string key) =>
        _settings.FirstOrDefault(s => string.Equals(s.Key, key, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"No alphabet has the key \"{key}\".");

    public SpriteReference? GetNextSprite()
    {
        if (_backgroundSprites.Count == 0)
        {
            return null;
        }

        return _backgroundSprites[_currentIndex++ % _backgroundSprites.Count];
    }
}
