/*
 * Answers both picture lookups by handing them to the settings' row scans, so each call gives a
 * new result and nothing is cached here.
 */
using Tumbli.MinigamesConfigs;

namespace EduTumbli.MinigamesConfigs;

public sealed class ImageDatabaseProvider(MinigamesImagesSettings settings) : IImageDatabaseProvider
{
    private readonly MinigamesImagesSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public List<MinigamesImagesGameData> GetSetsForKey(string letter) => _settings.FindSetsForLetter(letter);

    public MinigamesImagesGameData? GetSetForWord(string word) => _settings.FindSetForWord(word);
}
