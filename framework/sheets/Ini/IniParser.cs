namespace Galvor.Sheets.Ini;

/// <summary>Key/value lines with the default separators: a line feed between pairs and ":" inside one.</summary>
public static class IniParser
{
    private static readonly IniCustomParser _defaultParser = new('\n', ':');

    public static IniPair[] Parse(string content) => _defaultParser.Parse(content);

    public static string Format(IniPair[] content) => _defaultParser.Format(content);
}
