using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using EduTumbli.EduGames.Core;
using EduTumbli.MinigamesConfigs;
using Galvor.Sheets.Api;
using nietras.SeparatedValues;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The shipped content, read once: the configuration document through the framework's CSV sheet
/// loader and typed rows, the tuning data of content/data, the voice lines and the clip manifest.
/// Lookups mirror the game's own rules (the word-picture lookups, the audio map's key rule).
/// </summary>
public sealed class ContentData : IMiniGameContent
{
    private const string PicturesAddress = "Pictures/";

    private static readonly Lazy<ContentData> s_shared = new(() => new ContentData());

    private static readonly ConcurrentDictionary<string, JsonNode> s_json = new(StringComparer.Ordinal);

    private readonly HashSet<(string Language, string Key)> _clips = [];

    private readonly Lazy<DatabaseTaskArgumentsProvider> _databases;

    private ContentData()
    {
        Document = CsvSheetDocumentLoader.LoadFolder(ContentPaths.Sheets);
        _databases = new(() => new DatabaseTaskArgumentsProvider(Document));
        Games = Rows<MiniGameConfigData>(MetaGameNames.MinigamesAll);
        GameById = Games.GroupBy(g => g.Id).ToDictionary(g => g.Key, g => g.First());
        LetterLists = new Dictionary<ContentLanguage, MiniGamesData[]>
        {
            [ContentLanguage.Russian] = Rows<MiniGamesData>(MetaGameNames.GamesLetterRu),
            [ContentLanguage.English] = Rows<MiniGamesData>(MetaGameNames.GamesLetterEn),
        };
        SingleList = Rows<MiniGamesData>(MetaGameNames.GamesRR);
        ImageSettings = MinigamesImagesSettings.FromDocument(Document);
        Images = [.. ImageSettings.Rows];

        var alphabets = (JsonArray)Json("AlphabetLettersSettings.json");
        Letters = ContentLanguage.All.ToDictionary(
            l => l,
            l => (IReadOnlyList<(string Letter, string CompleteSprite)>)alphabets
                .Single(a => (string?)a!["_alphabetKey"] == l.Key)!["letters"]!.AsArray()
                .Select(x => ((string)x!["_letterValue"]!, (string)x["_completeSprite"]!)).ToArray());

        VoiceLines = ContentLanguage.All.ToDictionary(l => l.Code, l => (IReadOnlyDictionary<string, string>)ReadVoiceLines(Path.Combine(ContentPaths.Voice, l.Code + ".csv")));
        Manifest = ReadManifest();
        foreach (var clip in Manifest)
        {
            _clips.Add((clip.Language, clip.Key));
        }
    }

    public static ContentData Shared => s_shared.Value;

    public RawSheetDocumentReadonly Document { get; }

    public MiniGameConfigData[] Games { get; }

    public IReadOnlyDictionary<string, MiniGameConfigData> GameById { get; }

    public IReadOnlyDictionary<ContentLanguage, MiniGamesData[]> LetterLists { get; }

    public MiniGamesData[] SingleList { get; }

    public MinigamesImagesSettingsData[] Images { get; }

    /// <summary>The word-picture table as the game reads it.</summary>
    public MinigamesImagesSettings ImageSettings { get; }

    /// <summary>Each alphabet's letters in screen order, with the picture of the letter's finished puzzle.</summary>
    public IReadOnlyDictionary<ContentLanguage, IReadOnlyList<(string Letter, string CompleteSprite)>> Letters { get; }

    /// <summary>Per language code, clip key to the text it is made from, as content/voice/{code}.csv lists them.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> VoiceLines { get; }

    public IReadOnlyList<ManifestClip> Manifest { get; }

    /// <summary>A sheet's rows through the framework's reader, each processed once when it asks for it.</summary>
    public T[] Rows<T>(string sheetName)
        where T : new()
    {
        var sheet = Document.FindSheet(sheetName) ?? throw new InvalidOperationException($"The document has no sheet \"{sheetName}\".");
        var rows = sheet.Parse<T>();
        foreach (var row in rows.OfType<IProcessable>())
        {
            row.Process();
        }

        return rows;
    }

    public bool HasSheet(string sheetName) => Document.FindSheet(sheetName) is not null;

    /// <summary>A file of content/data, parsed once; callers only read it.</summary>
    public static JsonNode Json(string fileName) =>
        s_json.GetOrAdd(fileName, name => JsonNode.Parse(File.ReadAllText(Path.Combine(ContentPaths.Data, name))) ?? throw new InvalidDataException(name + " is empty."));

    /// <summary>The audio map's key rule: line feeds, carriage returns and spaces off both ends, then lower case.</summary>
    public static string ClipKey(string? value) => string.IsNullOrEmpty(value) ? string.Empty : value.Trim('\n', '\r', ' ').ToLowerInvariant();

    /// <summary>Whether the manifest has a clip for the key (after the key rule) in that language.</summary>
    public bool HasClip(string languageCode, string? key) => _clips.Contains((languageCode, ClipKey(key)));

    string IMiniGameContent.ContentRoot => ContentPaths.Content;

    IDatabaseTaskArgumentsProvider IMiniGameContent.Databases => _databases.Value;

    IImageDatabaseProvider IMiniGameContent.WordPictures => new ImageDatabaseProvider(ImageSettings);

    bool IMiniGameContent.HasClip(string language, string word) => HasClip(language, word);

    /// <summary>Whether the picture at a content address ("Pictures/words/apple") is drawn.</summary>
    bool IMiniGameContent.HasPicture(string address) =>
        address.StartsWith(PicturesAddress, StringComparison.Ordinal)
        && File.Exists(Path.Combine(ContentPaths.Pictures, address[PicturesAddress.Length..] + ".svg"));

    /// <summary>Whether a picture of that key is drawn: a word picture, or one of the further pictures the sheets name.</summary>
    public static bool HasPicture(string key) =>
        key.Length > 0
        && (File.Exists(Path.Combine(ContentPaths.Pictures, "words", key + ".svg"))
            || File.Exists(Path.Combine(ContentPaths.Pictures, "other", key + ".svg")));

    /// <summary>The picture sets of a letter, by the game's own lookup; the picture named by its key.</summary>
    public List<(string Letter, string Word, string Image)> GetSetsForKey(string letter) =>
        [.. ImageSettings.FindSetsForLetter(letter).Select(s => (s.Letter, s.Word, PictureKey(s)))];

    /// <summary>The picture set of a word in either language by the game's own lookup; none when no row has it.</summary>
    public (string Letter, string Word, string Image)? GetSetForWord(string word) =>
        ImageSettings.FindSetForWord(word) is { } set ? (set.Letter, set.Word, PictureKey(set)) : null;

    private static string PictureKey(MinigamesImagesGameData set) => set.Sprite?.Address[(set.Sprite.Address.LastIndexOf('/') + 1)..] ?? string.Empty;

    private static Dictionary<string, string> ReadVoiceLines(string path)
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true }).FromFile(path);
        foreach (var row in reader)
        {
            lines.Add(row["key"].ToString(), row["text"].ToString());
        }

        return lines;
    }

    private static List<ManifestClip> ReadManifest()
    {
        var clips = new List<ManifestClip>();
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true }).FromFile(Path.Combine(ContentPaths.Voice, "manifest.csv"));
        foreach (var row in reader)
        {
            clips.Add(new ManifestClip(
                row["language"].ToString(),
                row["key"].ToString(),
                row["file"].ToString(),
                row["text"].ToString(),
                double.Parse(row["duration"].ToString(), CultureInfo.InvariantCulture)));
        }

        return clips;
    }
}
