/*
 * Covers reading and writing of key/value text, one pair per line with a colon between key and
 * value unless other separators are given. IniParser does the basic conversion both ways, and the
 * generic parser and formatter add a delegate that maps pairs to records or back.
 */
using Galvor.Sheets.Ini;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>Key/value lines.</summary>
public sealed class IniTests
{
    /// <summary>
    /// Text after a second colon is dropped, a line without a colon is a key with an empty value,
    /// and a line without a key is skipped. Trimming also removes the carriage return of Windows
    /// line ends.
    /// </summary>
    [Theory]
    [InlineData("a:b:c", "a=b")]
    [InlineData("k", "k=")]
    [InlineData(":value", "")]
    [InlineData("\n   \n\t\n", "")]
    [InlineData(" x : 1 \r\ny:2\r\n", "x=1|y=2")]
    [InlineData("x:1\ny:2", "x=1|y=2")]
    public void Lines_give_their_pairs_in_order_and_malformed_ones_are_skipped(string content, string expected) =>
        Assert.Equal(expected, string.Join('|', IniParser.Parse(content).Select(p => p.key + "=" + p.value)));

    [Fact]
    public void Other_separators_read_a_games_cell()
    {
        // The first separator divides pairs, the second key from value. The double space yields an
        // empty piece, which is skipped.
        var pairs = new IniCustomParser(' ', ':').Parse("DrawLetter:1 TapSymbol:1  CirclePuzzle:2");

        Assert.Equal([("DrawLetter", "1"), ("TapSymbol", "1"), ("CirclePuzzle", "2")], pairs.Select(p => (p.key, p.value)));
    }

    [Fact]
    public void Formatting_writes_a_key_alone_for_an_empty_value_and_ends_every_pair_with_the_separator()
    {
        // The colon is left out for an empty value, and reading "k" back gives the same pair.
        Assert.Equal("k\nx:1\n", IniParser.Format([new IniPair("k", ""), new IniPair("x", "1")]));
        Assert.Equal("", IniParser.Format([]));
    }

    [Fact]
    public void Records_map_through_pairs_and_pairs_without_a_key_are_not_written()
    {
        var parser = new IniParser<(string, int)>(p => (p.key, int.Parse(p.value, System.Globalization.CultureInfo.InvariantCulture)));
        var formatter = new IniFormatter<(string Name, int Value)>(r => new IniPair(r.Name, r.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.Equal([("a", 1), ("b", 2)], parser.Parse("a:1\nb:2\n"));
        // The second record is still mapped, but its pair has an empty key and so produces no
        // line.
        Assert.Equal("a:1\n", formatter.Format([("a", 1), ("", 2)]));
    }
}
