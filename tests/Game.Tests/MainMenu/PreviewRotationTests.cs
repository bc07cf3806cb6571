/*
 * Checks how game tiles get their preview words and pictures. Words come from CSV sheets through a
 * MiniGamePreviewTextProvider, and MiniGamePreviewRotation then picks one that fits the number of
 * letter slots. Pictures are taken from a provider by letter. The rotation remembers whose turn it
 * is, so the order of calls within a test decides the expected values.
 */
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Previews;
using EduTumbli.MinigamesConfigs;
using Tumbli.Engine.Core;
using Tumbli.MinigamesConfigs;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The words and pictures game tiles show for a letter, turned from tile to tile for the whole run.</summary>
public sealed class PreviewRotationTests : IDisposable
{
    /// <summary>
    /// Its log receives the error about a missing sheet, so it must exist before a provider is
    /// built.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly MiniGamePreviewRotation _rotation = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without an English text the PreviewWordEn document is left out, which logs an error but does
    /// not stop the Russian words from working.
    /// </summary>
    private static MiniGamePreviewTextProvider Words(string ru, string? en = null) =>
        new(en is null
            ? Document(("PreviewWordRu", ru))
            : Document(("PreviewWordRu", ru), ("PreviewWordEn", en)));

    private static MiniGamePreviewData Slots(int letters, string isWord) => new()
    {
        IsWord = isWord,
        LetterDataList = [.. Enumerable.Range(0, letters).Select(_ => new MiniGamePreviewLetter())],
    };

    /// <summary>
    /// Passes the slot count along with the provider's words and letters; the turn is kept in the
    /// shared _rotation, not in the preview.
    /// </summary>
    private string Choose(MiniGamePreviewTextProvider words, string letter, MiniGamePreviewData preview) =>
        _rotation.ChooseWord(letter, preview.LetterDataList.Count, words.GetPreviewTextData(letter, preview), words.GetPreviewLettersData(letter, preview));

    [Fact]
    public void WordsOfTheSlotCountTakeTurnsPerLetterWhicheverGameAsks()
    {
        var words = Words("Content,PreviewWords\nК,\"КОТ\nКИНО\nКИТ\"");
        var first = Slots(3, "word");
        var other = Slots(3, "word");

        // КИНО has four letters and is passed over for three slots, so the turns go КОТ, КИТ and
        // back to КОТ. The second call uses another preview object and still moves the same turn
        // on.
        Assert.Equal(["КОТ", "КИТ", "КОТ"], new[] { Choose(words, "К", first), Choose(words, "К", other), Choose(words, "К", first) });
        Assert.Equal("КИНО", Choose(words, "К", Slots(4, "word")));
    }

    /// <summary>
    /// The letter steps in when no word has the slot count (К five times), when the preview asks
    /// for a letter rather than a word, and when the sheet has no row for К. With zero slots the
    /// result is empty.
    /// </summary>
    [Theory]
    [InlineData("Content,PreviewWords\nК,\"КОТ\nКИНО\nКИТ\"", 5, "word", "ККККК")]
    [InlineData("Content,PreviewWords\nК,\"КОТ\nКИТ\"", 3, "letter", "ККК")]
    [InlineData("Content,PreviewWords\nМ,МАК", 2, "word", "КК")]
    [InlineData("Content,PreviewWords\nК,\"КОТ\n\"", 0, "word", "")]
    public void WithoutAFittingWordTheLetterFillsEverySlot(string sheet, int slots, string isWord, string shown)
    {
        var words = Words(sheet);
        var preview = Slots(slots, isWord);
        var text = words.GetPreviewTextData("К", preview);
        // For a letter preview the provider's first entry already holds the repeated letter, so
        // the rotation is not asked.
        var chosen = isWord == "word" ? Choose(words, "К", preview) : text.PreviewWords[0];

        Assert.Equal(shown, chosen);
    }

    [Fact]
    public void ACellEndingInALineFeedGivesAnEmptyLastWordThatIsNeverChosen()
    {
        var words = Words("Content,PreviewWords\nК,\"КОТ\n\"");
        var preview = Slots(3, "word");

        Assert.Equal(["КОТ", ""], words.GetPreviewTextData("К", preview).PreviewWords);
        Assert.Equal("КОТ", Choose(words, "К", preview));
        // A second call moves the turn on and must come back to КОТ instead of landing on the
        // empty word.
        Assert.Equal("КОТ", Choose(words, "К", preview));
    }

    [Fact]
    public void TheRussianRowWinsAndAMissingSheetIsLoggedAndSkipped()
    {
        // О stands in both sheets and the Russian word is taken; D is only in the English one and
        // is still found.
        var words = Words("Content,PreviewWords\nО,ОСА", "Content,PreviewWords\nО,OWL\nD,DOG");

        Assert.Equal("ОСА", words.GetPreviewTextData("О", Slots(3, "word")).PreviewWords[0]);
        Assert.Equal("DOG", words.GetPreviewTextData("D", Slots(3, "word")).PreviewWords[0]);

        // Building the provider is enough to log the error; no word has to be looked up.
        _ = Words("Content,PreviewWords\nО,ОСА");
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("PreviewWordEn", StringComparison.Ordinal));
    }

    [Fact]
    public void PicturesAreHandedOutInTheLettersOrderAndStartOverForAnotherLetterOrWhenUsedUp()
    {
        var pictures = new Pictures();

        Assert.Equal("арбуз", _rotation.TakeImage("А", pictures)?.Word);
        Assert.Equal("аист", _rotation.TakeImage("А", pictures)?.Word);
        Assert.Equal("бант", _rotation.TakeImage("Б", pictures)?.Word);
        // Asking for Б in between reset the turn, so А starts again at арбуз. After аист its two
        // pictures are used up and арбуз follows once more.
        Assert.Equal("арбуз", _rotation.TakeImage("А", pictures)?.Word);
        Assert.Equal("аист", _rotation.TakeImage("А", pictures)?.Word);
        Assert.Equal("арбуз", _rotation.TakeImage("А", pictures)?.Word);
        Assert.Null(_rotation.TakeImage("Ы", pictures));
    }

    /// <summary>
    /// Holds no position of its own and builds a new list on each call, so the order seen in the
    /// test comes from the rotation.
    /// </summary>
    private sealed class Pictures : IImageDatabaseProvider
    {
        public List<MinigamesImagesGameData> GetSetsForKey(string letter) => letter switch
        {
            "А" => [new("А", "арбуз", null), new("А", "аист", null)],
            "Б" => [new("Б", "бант", null)],
            _ => [],
        };

        public MinigamesImagesGameData? GetSetForWord(string word) => null;
    }
}
