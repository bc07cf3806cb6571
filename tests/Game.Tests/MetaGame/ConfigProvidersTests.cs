/*
 * Builds the configuration providers from small CSV documents and from the shipped one, and checks
 * which faults stop a provider, which are only logged, and how rows are looked up. Good assembles
 * a document of five valid sheets and can swap or drop one of them, and Build picks the provider
 * by name for the fault cases. The providers do their reading in their constructors, so a broken
 * sheet shows up there and not at the first lookup. Logged problems are read from the host that
 * each test instance owns.
 */
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Content;
using Tumbli.MetaGame.Configs.MiniGame;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The four providers of the menus' configuration over small documents and over the shipped one.</summary>
public sealed class ConfigProvidersTests : IDisposable
{
    /// <summary>
    /// The quoted Scenes cell holds a real line feed, so Eggs has two scenes. The CopyBook row
    /// leaves its Type and Transition cells empty.
    /// </summary>
    private const string Games = "ID,Scenes,DB,Type,Music,Transition\nEggs,\"EggsHidden\nEggsSymbol\",Letter,Spring,game_fun,Fade\nCopyBook,CopyBook,CopyBook,,game_calm,";
    private const string Settings = "Key,Music\nMainMenuTrack,menu\nSoundSplash,splash";
    /// <summary>
    /// The two spaces between the entries are deliberate: a run of spaces has to count as one
    /// separator. The keys here are Cyrillic letters, while the English sheet below uses the Latin
    /// A, which looks the same.
    /// </summary>
    private const string LettersRu = "Content,Games,MoreGames\nА,Eggs:7  CopyBook:1,Shadows:2\nБ,Eggs:7,";
    private const string LettersEn = "Content,Games,MoreGames\nA,Eggs:3,";
    private const string Singles = "Content,Games,MoreGames\nCopyBook,CopyBook:0,\nShadows,Shadows:0,";

    /// <summary>
    /// The providers are given only a document, yet their messages are read from this host's log,
    /// so it has to exist before a provider is built.
    /// </summary>
    private readonly EngineHost _host = new();

    /// <summary>
    /// A sheet text of length zero means that Good leaves the sheet out altogether. The other rows
    /// hold a repeated key, an empty key, or a list entry whose group is missing or not a number,
    /// such as "Eggs", "CopyBook:" or "Shadows:two".
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        // provider, sheet, what the sheet holds instead of its good rows
        { "MinigamesAll", "MinigamesAll", "" },
        { "MinigamesAll", "MinigamesAll", "ID,Scenes\nEggs,EggsHidden\nEggs,EggsSymbol" },
        { "MinigamesAll", "MinigamesAll", "ID,Scenes\n,EggsHidden" },
        { "Settings", "Settings", "" },
        { "Settings", "Settings", "Key,Music\nMainMenuTrack,menu\nMainMenuTrack,other" },
        { "GamesLetter", "GamesLetterRu", "" },
        { "GamesLetter", "GamesLetterEn", "" },
        { "GamesLetter", "GamesLetterRu", "Content,Games\nА,Eggs:7\nА,CopyBook:1" },
        { "GamesLetter", "GamesLetterEn", "Content,Games\nA,Eggs" },
        { "GamesLetter", "GamesLetterRu", "Content,Games,MoreGames\nА,Eggs:7,Shadows:two" },
        { "GamesRR", "GamesRR", "" },
        { "GamesRR", "GamesRR", "Content,Games\nCopyBook,CopyBook:0\nCopyBook,CopyBook:0" },
        { "GamesRR", "GamesRR", "Content,Games\nCopyBook,CopyBook:" },
    };

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without arguments all five sheets are kept as they are. With a name, that sheet takes the
    /// given text in its old place, or is dropped if the text has length zero, so Good("GamesRR",
    /// "") gives four sheets. A name must come with a text, since its length is read as soon as the
    /// name matches.
    /// </summary>
    private static RawSheetDocumentReadonly Good(string? replaced = null, string? with = null)
    {
        (string Name, string Csv)[] sheets =
        [
            ("MinigamesAll", Games), ("Settings", Settings), ("GamesLetterRu", LettersRu), ("GamesLetterEn", LettersEn), ("GamesRR", Singles),
        ];
        return Document([.. sheets.Where(s => s.Name != replaced || with!.Length > 0).Select(s => s.Name == replaced ? (s.Name, with!) : s)]);
    }

    /// <summary>
    /// The names are those used in Faults; any other name, "GamesRR" included, falls through to the
    /// single-games provider.
    /// </summary>
    private static object Build(string provider, RawSheetDocumentReadonly document) => provider switch
    {
        "MinigamesAll" => new MiniGameConfigDataProvider(document),
        "Settings" => new CommonSettingsConfigDataProvider(document),
        "GamesLetter" => new LetterMiniGamesDataProvider(document),
        _ => new SingleMiniGamesDataProvider(document),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_sheet_a_repeated_or_empty_key_or_a_list_entry_without_a_group_fails_the_provider(string provider, string sheet, string csv)
    {
        var fault = Record.Exception(() => Build(provider, Good(sheet, csv)));

        // Either exception type will do, and the message shows the provider and the sheet text,
        // because the theory runs many similar cases.
        Assert.True(fault is InvalidDataException or FormatException, $"{provider} with \"{sheet}\" = \"{csv}\" gave {fault?.GetType().Name ?? "no error"}");
        // Only a missing sheet has to be named in the message. For the other faults the expected
        // part is empty, which any message contains.
        Assert.Contains(csv.Length == 0 ? sheet : "", fault!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_row_without_a_scenes_cell_is_logged_once_and_kept_without_scenes()
    {
        // The Eggs row ends after its ID, so it has no Scenes cell at all.
        // MiniGameConfigData.Process throws for such a row, but the provider logs that and carries
        // on with the rows after it.
        var games = new MiniGameConfigDataProvider(Good("MinigamesAll", "ID,Scenes,DB\nEggs\nCopyBook,CopyBook,CopyBook"));

        Assert.Empty(games.GetData("Eggs").Scenes);
        Assert.Equal(["CopyBook"], games.GetData("CopyBook").Scenes);
        var error = Assert.Single(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith("MiniGameConfigDataProvider: failed to process `Scenes` column.\n", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Rows_are_found_by_their_exact_key_and_an_absent_one_is_a_missing_key_error()
    {
        var document = Good();
        var games = new MiniGameConfigDataProvider(document);
        var letters = new LetterMiniGamesDataProvider(document);

        Assert.Equal(("Letter", "Spring", "game_fun", "Fade"), (games.GetData("Eggs").DB, games.GetData("Eggs").Type, games.GetData("Eggs").Music, games.GetData("Eggs").Transition));
        Assert.Equal(["EggsHidden", "EggsSymbol"], games.GetData("Eggs").Scenes);
        Assert.Equal(7, letters.GetData(AlphabetKeys.Russian, "А").GetGroup("Eggs"));
        // Shadows stands only in the MoreGames column, so the group lookup has to cover both
        // lists.
        Assert.Equal(2, letters.GetData(AlphabetKeys.Russian, "А").GetGroup("Shadows"));
        Assert.Equal(3, letters.GetData(AlphabetKeys.English, "A").GetGroup("Eggs"));
        Assert.Equal(["А", "Б"], letters.GetLanguageData(AlphabetKeys.Russian).Select(r => r.Id));
        // Each call gives a new collection for a language, unlike the single games, where the same
        // object comes back each time.
        Assert.NotSame(letters.GetLanguageData(AlphabetKeys.Russian), letters.GetLanguageData(AlphabetKeys.Russian));
        Assert.Throws<KeyNotFoundException>(() => games.GetData("eggs"));
        Assert.Throws<KeyNotFoundException>(() => letters.GetData("russian", "А"));
        // This is the Cyrillic letter asked of the English sheet, which has only the Latin one.
        // They look alike but are different keys.
        Assert.Throws<KeyNotFoundException>(() => letters.GetData(AlphabetKeys.English, "А"));
    }

    [Fact]
    public void The_menus_share_the_main_menu_track_and_the_splash_has_its_own()
    {
        var settings = new CommonSettingsConfigDataProvider(Good());

        // One row serves both menus, so a change to the MainMenuTrack row changes the reward
        // menu's music too.
        Assert.Same(settings.GetMainMenuData(), settings.GetRewardMenuData());
        Assert.Equal(("menu", "splash"), (settings.GetMainMenuData().Music, settings.GetSoundSplashData().Music));
        Assert.Throws<KeyNotFoundException>(() => settings.GetData("Theatre"));
    }

    [Fact]
    public void A_sheet_is_found_by_its_exact_name_and_of_two_of_one_name_the_first_counts()
    {
        var lowerCase = Document(("settings", Settings));
        // The second sheet's only row is CopyArt, so its absence from the result shows that the
        // sheets are not merged.
        var twice = Document(("GamesRR", Singles), ("GamesRR", "Content,Games\nCopyArt,CopyArt:0"));
        var singles = new SingleMiniGamesDataProvider(twice);

        Assert.Throws<InvalidDataException>(() => new CommonSettingsConfigDataProvider(lowerCase));
        Assert.Equal(["CopyBook", "Shadows"], singles.GetSingleMiniGameData().Select(r => r.Id));
        Assert.Same(singles.GetSingleMiniGameData(), singles.GetSingleMiniGameData());
    }

    [Fact]
    public void The_shipped_document_reads_without_a_fault_and_every_listed_game_has_its_row()
    {
        var document = ContentData.Shared.Document;
        var games = new MiniGameConfigDataProvider(document);
        var letters = new LetterMiniGamesDataProvider(document);
        var singles = new SingleMiniGamesDataProvider(document);
        // Building the provider is the whole check here, as a fault in the sheet would throw.
        _ = new CommonSettingsConfigDataProvider(document);

        // Gathers each game id once from both lists of each row, over the two alphabets and the
        // single games.
        var listed = AlphabetKeys.GetAllKeys().SelectMany(letters.GetLanguageData).Concat(singles.GetSingleMiniGameData())
            .SelectMany(r => r.Games.Concat(r.MoreGames)).Select(g => g.Id).Distinct().ToArray();
        // Assert.All passes on an empty collection, so without this line a document that listed no
        // games would go unnoticed.
        Assert.NotEmpty(listed);
        // GetData throws for an id without a row, so this covers both a missing game and a game
        // without scenes.
        Assert.All(listed, id => Assert.NotEmpty(games.GetData(id).Scenes));
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_alphabet_keys_are_russian_then_english()
    {
        Assert.Equal(["Russian", "English"], AlphabetKeys.GetAllKeys());
    }
}
