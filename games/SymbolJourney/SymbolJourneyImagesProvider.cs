using EduTumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>Picks the pictures of a letter that a play shows: each play takes the next ones, round the letter's list.</summary>
public sealed class SymbolJourneyImagesProvider
{
    /// <summary>Where in the letter's list of pictures a play's picture stands (a negative remainder is brought back into the list).</summary>
    public static int ImageIndex(int gameRunIndex, int offset, int imagesToSpawn, int count) =>
        (((offset + (gameRunIndex * imagesToSpawn)) % count) + count) % count;

    /// <summary>The play's picture at <paramref name="offset"/>: its word and the address of its picture.</summary>
    public SymbolJourneyImageWordPair GetImageWithWord(string symbol, int gameRunIndex, int offset, int imagesToSpawn, IImageDatabaseProvider imageProvider)
    {
        ArgumentNullException.ThrowIfNull(imageProvider);
        var sets = imageProvider.GetSetsForKey(symbol);
        if (sets.Count == 0)
        {
            throw new InvalidOperationException($"SymbolJourney: the letter \"{symbol}\" has no word pictures.");
        }

        var set = sets[ImageIndex(gameRunIndex, offset, imagesToSpawn, sets.Count)];
        return new SymbolJourneyImageWordPair(set.Sprite?.Address ?? string.Empty, set.Word);
    }
}
