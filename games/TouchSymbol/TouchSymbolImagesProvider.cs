using EduTumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Picks the round's picture of the letter and remembers it for the end scene's plaque.</summary>
public sealed class TouchSymbolImagesProvider
{
    public NamedImage LastNamedImageSpawned { get; private set; }

    /// <summary>The picture record at <paramref name="index"/> among the letter's, wrapping round at their end.</summary>
    public NamedImage GetImageWithWord(string symbolLiteral, int index, IImageDatabaseProvider imageProvider)
    {
        ArgumentNullException.ThrowIfNull(imageProvider);
        var sets = imageProvider.GetSetsForKey(symbolLiteral);
        if (sets.Count == 0)
        {
            throw new InvalidOperationException($"TouchSymbol: the letter \"{symbolLiteral}\" has no word pictures.");
        }

        var set = sets[((index % sets.Count) + sets.Count) % sets.Count];
        LastNamedImageSpawned = new NamedImage(set.Word, set.Sprite?.Address ?? string.Empty);
        return LastNamedImageSpawned;
    }
}
