using System.Text;

namespace Galvor.Sheets;

/// <summary>
/// A small, literal CSV reader: records split at the record separator outside quotes, the header split
/// plainly (quotes are not honoured there), each further record split at the cell separator outside
/// quotes, then one pair of surrounding quotes taken off each cell. With line feeds between records,
/// Windows line ends (a carriage return before each line feed, as a spreadsheet saves a sheet on
/// Windows) read as line feeds everywhere, inside a quoted cell of several lines too; otherwise
/// carriage returns at either end of a line are dropped. A stray quote that would take the
/// lines after it into one cell (never closed, or opened inside a cell) is refused with its line.
/// </summary>
public sealed class CsvStringReader
{
    /// <exception cref="FormatException">A quote that is never closed, or one inside a cell, would run across a record separator; the message names the line (counted from 1) it opens on.</exception>
    public CsvStringReader(string csvString, char recordsSplitter, char linesSplitter)
    {
        ArgumentNullException.ThrowIfNull(csvString);
        if (linesSplitter == '\n')
        {
            csvString = csvString.Replace("\r\n", "\n", StringComparison.Ordinal);
        }

        CheckQuotesClose(csvString, recordsSplitter, linesSplitter);
        var lines = SmartSplit(csvString, linesSplitter);
        if (lines.Length == 0)
        {
            FieldHeaders = [];
            Records = [];
            return;
        }

        FieldHeaders = lines[0].Trim('\r').Split(recordsSplitter);
        Records = new string[lines.Length - 1][];
        for (var i = 1; i < lines.Length; i++)
        {
            var record = SmartSplit(lines[i].Trim('\r'), recordsSplitter);
            for (var j = 0; j < record.Length; j++)
            {
                record[j] = Unquote(record[j]);
            }

            Records[i - 1] = record;
        }
    }

    public string[] FieldHeaders { get; }

    public string[][] Records { get; }

    /// <summary>
    /// Splits at every separator outside double quotes. Empty pieces stay, except an empty last one:
    /// "a,b," gives a and b, ",a" gives an empty piece and a, and the empty text gives nothing.
    /// </summary>
    public static string[] SmartSplit(string str, char spliter)
    {
        ArgumentNullException.ThrowIfNull(str);
        var pieces = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        foreach (var c in str)
        {
            if (c == '"')
            {
                quoted = !quoted;
            }

            if (c == spliter && !quoted)
            {
                pieces.Add(current.ToString());
                current.Clear();
            }
            else
            {
                current.Append(c);
            }
        }

        if (current.Length > 0)
        {
            pieces.Add(current.ToString());
        }

        return [.. pieces];
    }

    // Quotes pair up in text order, as SmartSplit counts them. A quoted stretch that crosses a record
    // separator is a cell of several lines only when it opens its cell and closes at the end of one;
    // otherwise a quote is missing or stray and would swallow the lines after it. (A lone quote on
    // the last line only keeps itself in its cell.)
    private static void CheckQuotesClose(string text, char recordsSplitter, char linesSplitter)
    {
        var open = -1;
        for (var i = 0; i <= text.Length; i++)
        {
            var end = i == text.Length;
            if (!end && text[i] != '"')
            {
                continue;
            }

            if (open < 0)
            {
                open = end ? -1 : i;
                continue;
            }

            // Right after a closing quote it is a doubled quote inside a quoted cell.
            var startsCell = open == 0 || text[open - 1] == recordsSplitter || text[open - 1] == linesSplitter || text[open - 1] == '"';
            var endsCell = end || i + 1 == text.Length || text[i + 1] == recordsSplitter || text[i + 1] == linesSplitter || text[i + 1] is '\r' or '"';
            if ((end || !startsCell || !endsCell) && text.AsSpan(open, i - open).Contains(linesSplitter))
            {
                var line = 1 + text.AsSpan(0, open).Count(linesSplitter);
                throw new FormatException(
                    end ? $"Line {line}: a quote opens a cell that is never closed, which would take the rest of the text into it."
                    : !startsCell ? $"Line {line}: a quote inside a cell pairs with one on a later line, which would take the lines between into the cell."
                    : $"Line {line}: the quoted cell opened here closes inside another cell, so a quote is missing or stray.");
            }

            open = -1;
        }
    }

    // Takes off the surrounding pair, then the outermost pair of what is left, which turns a word in
    // doubled quotes (the way spreadsheets write a quote) into a word in single quotes.
    private static string Unquote(string cell)
    {
        if (cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"')
        {
            cell = cell[1..^1];
        }

        var first = cell.IndexOf('"');
        var last = cell.LastIndexOf('"');
        if (first >= 0 && last > first)
        {
            cell = cell.Remove(last, 1).Remove(first, 1);
        }

        return cell;
    }
}
