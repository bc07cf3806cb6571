/*
 * Checks how picture sets are looked up by letter and by word. The lookups run against one static
 * provider built from a four-row table, so expected results can be read off its rows in order; the
 * last test builds a second provider over the shipped content. Results are compared by letter,
 * word and picture address, since a lookup hands out new objects.
 */
using EduTumbli.MinigamesConfigs;
using Tumbli.Game.Tests.RewardData;
using Tumbli.MinigamesConfigs;

namespace Tumbli.Game.Tests.MinigamesConfigs;

/// <summary>The word pictures of a letter or of a word, over a small table and over the shipped one.</summary>
public sealed class ImageDatabaseProviderTests
{
    /// <summary>
    /// The rows overlap on purpose: three share К, and "cat" is the English word of both the first
    /// and the last row, so table order and first match become visible.
    /// </summary>
    private static readonly ImageDatabaseProvider s_provider = new(MinigamesImagesSettings.FromDocument(RewardSheets.Document(
        (MinigamesImagesSettings.SheetName, """
            Image,Ru,En,ContentRu,ContentEn
            cat,кот,cat,К,C
            kit,кит,whale,К,W
            box,коробка,box,К,B
            cake,торт,cat,Т,C
            """))));

    [Theory]
    [InlineData("К")]
    [InlineData("к")]
    public void A_letter_in_either_case_gives_the_same_pictures_in_table_order(string letter)
    {
        var sets = s_provider.GetSetsForKey(letter);

        Assert.Equal([("К", "кот", "Pictures/words/cat"), ("К", "кит", "Pictures/words/kit"), ("К", "коробка", "Pictures/words/box")],
            sets.Select(s => (s.Letter, s.Word, s.Sprite!.Address)));
    }

    [Fact]
    public void An_English_letter_gives_the_English_words_and_a_row_counts_once()
    {
        // The two equal pairs come from two rows, cat and cake, so results are not merged by word.
        Assert.Equal([("C", "cat"), ("C", "cat")], s_provider.GetSetsForKey("c").Select(s => (s.Letter, s.Word)));
        Assert.Empty(s_provider.GetSetsForKey("Я"));
    }

    [Theory]
    [InlineData("CAT", "C", "cat", "Pictures/words/cat")]
    [InlineData("Торт", "Т", "торт", "Pictures/words/cake")]
    [InlineData("кит", "К", "кит", "Pictures/words/kit")]
    public void A_word_gives_the_first_row_that_has_it_in_either_language(string word, string letter, string found, string picture)
    {
        // "CAT" fits rows cat and cake, and the first wins. The letter follows the language that
        // matched: "Торт" gives Т, not C.
        var set = s_provider.GetSetForWord(word);

        Assert.Equal((letter, found, picture), (set!.Letter, set.Word, set.Sprite!.Address));
    }

    [Fact]
    public void Each_call_gives_new_results_each_with_a_picture_reference_of_its_own()
    {
        var first = s_provider.GetSetForWord("кот");
        var second = s_provider.GetSetForWord("кот");

        Assert.Null(s_provider.GetSetForWord("дом"));
        Assert.NotSame(first, second);
        Assert.NotSame(first!.Sprite, second!.Sprite);
    }

    [Fact]
    public void The_shipped_table_gives_pictures_for_a_Russian_and_an_English_letter()
    {
        var shipped = new ImageDatabaseProvider(Content.ContentData.Shared.ImageSettings);

        Assert.NotEmpty(shipped.GetSetsForKey("м"));
        Assert.NotEmpty(shipped.GetSetsForKey("M"));
        Assert.Equal("Pictures/words/watermelon", shipped.GetSetForWord("арбуз")?.Sprite?.Address);
    }
}
