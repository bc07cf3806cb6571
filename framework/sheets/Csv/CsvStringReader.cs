using System.Text;

namespace Galvor.Sheets;

/// <summary>
/// A small, literal CSV reader: records split at the record separator outside quotes, the header split
/// plainly (quotes are not honoured there), each further record split at the cell separator outside
/// quotes, then one pair of surrounding quotes taken off each cell. Carriage returns at either end of
/// a line are dropped, so Windows line ends read like line feeds.
/// </summary>
public sealed class CsvStringReader
{
    public CsvStringReader(string csvString, char recordsSplitter, char linesSplitter)
    {
        ArgumentNullException.ThrowIfNull(csvString);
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
